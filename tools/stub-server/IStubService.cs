namespace Tamu.Stub;

/// <summary>
/// The routes and GraphQL operations of one online service. Add a class in <c>Services</c>; it is found by itself.
/// </summary>
public interface IStubService
{
    void AddTo(StubServer server);
}
