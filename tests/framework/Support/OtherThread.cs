/*
 * Runs an action on a new thread and blocks until it ends.
 */
namespace Tamu.Tests;

static class OtherThread
{
    public static void Run(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
