using System.IO.Compression;

namespace Tamu.Stub;

/// <summary>The archive of questions and answers.</summary>
public sealed class HelpService : IStubService
{
    public void AddTo(StubServer server)
    {
        using var archive = new MemoryStream();
        ZipFile.CreateFromDirectory(Path.Combine(StubServer.FixtureFolder, "help"), archive);
        server.Map("/FAQ/faq.zip", StubResponse.Bytes(archive.ToArray(), "application/zip").WithEntityTag());
    }
}
