/*
 * Checks the stub server that the network tests lean on: byte ranges, folders and a stalled
 * answer. Each test sends a WebRequest through Send, which steps the app until it completes.
 */
using Tamu.Stub;

namespace Tamu.Tests;

public class StubServerTests : ServerTest
{
    /// <summary>
    /// The body has indexes 0 to 9. A range may be open at its end or count from the back, and one
    /// that starts at 10 is refused with 416.
    /// </summary>
    [Theory]
    [InlineData("bytes=2-4", 206, "234")]
    [InlineData("bytes=7-", 206, "789")]
    [InlineData("bytes=-2", 206, "89")]
    [InlineData("bytes=10-12", 416, "")]
    public void Ranges_are_cut_from_any_answer(string range, int status, string body)
    {
        Server.Map("/digits", StubResponse.Text("0123456789"));
        var request = Send(new WebRequest(Server.Address + "/digits") { Headers = { ["Range"] = range } });
        Assert.Equal((status, body), (request.StatusCode, request.Text));
    }

    [Fact]
    public void A_folder_is_served_and_nothing_outside_it()
    {
        Ship("inside/a.txt", "abc");
        Ship("outside.txt", "secret");
        Server.ServeFolder(Assets["inside"]);
        var head = Send(new WebRequest(Server.Address + "/a.txt") { Method = HttpMethod.Head });
        Assert.Equal(("3", ""), (head.ResponseHeaders["Content-Length"], head.Text));
        // The escaped slash keeps the client from resolving the two dots itself, so it is the
        // server that has to refuse the path.
        Assert.Equal(404, Send(new WebRequest(Server.Address + "/..%2Foutside.txt")).StatusCode);
    }

    [Fact]
    public void A_stalled_answer_runs_into_the_clients_time_out()
    {
        Server.Map("/slow", StubResponse.Text("0123456789"));
        Server.Fault = Faults.Stall;
        var request = Send(new WebRequest(Server.Address + "/slow") { Timeout = TimeSpan.FromSeconds(0.2) });
        Assert.Equal("Request timeout", request.Error);
    }

    WebRequest Send(WebRequest request)
    {
        App.StepUntil(() => request.Completion.IsCompleted);
        return request;
    }
}
