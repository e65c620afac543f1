using Tamu.Stub;

namespace Tamu.Service.Store.Tests;

public sealed class RemoteFileTests : IDisposable
{
    readonly TestHost host = new();
    readonly StubServer server = new();
    readonly TempFolder folder = new();
    readonly CountingWaker waker = new();

    public RemoteFileTests() => Host.Provide<IFrameWaker>(waker);

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    // The loop rests between frames until something wakes it; the answers and the body come on other threads, and what
    // waits for each of them would otherwise wait for the loop's next look, a second later.
    [Fact]
    public void A_file_wakes_the_resting_loop_as_each_answer_comes_and_as_its_body_ends()
    {
        server.Map("/pack.bin", StubResponse.Bytes(new byte[70_000]));
        using var file = new RemoteFile(server.Address + "/pack.bin", folder["pack.bin"]);
        RemoteFile.LoadStatus? ended = null;
        file.RegisterDelegates(null, (status, _) => ended = status);
        new SceneObject("Owner").Add(new Owner()).StartRoutine(file.Download());

        host.StepUntil(() => ended is not null);

        Assert.Equal(RemoteFile.LoadStatus.Complete, ended);
        Assert.True(waker.Wakes >= 3, $"Woken {waker.Wakes} times for the length, the range and the body's end.");
    }

    sealed class Owner : Component;
}
