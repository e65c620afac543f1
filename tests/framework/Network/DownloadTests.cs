/*
 * Checks file downloads against a local stub server: entity tags, dates, content types, size
 * bounds, failures and headers. Most tests map an answer, start a load through Await and compare
 * the status with what is on disk. Await steps the app until the completion comes, and also checks
 * the rules shared by the downloads. The tag of a file is kept beside it in a sidecar ending in
 * .etag, so a test may change either one alone.
 */
using System.Net;
using System.Net.Sockets;
using Tamu.Network;
using Tamu.Stub;
using static Tamu.Network.DownloadFile;

namespace Tamu.Tests;

public class DownloadTests : ServerTest
{
    string Target => Home["data/new/file"];

    [Fact]
    public void A_file_is_fetched_again_only_when_its_tag_has_changed()
    {
        Server.Map("/file", StubResponse.Text("one").WithEntityTag());
        Assert.Equal([DownloadStatus.Complete, DownloadStatus.NotModified], [Fetch(), Fetch()]);

        // The sidecar with the tag stays behind. If its tag were still sent, the server would
        // answer that nothing has changed and the file would stay missing.
        File.Delete(Target);
        Assert.Equal(DownloadStatus.Complete, Fetch());

        // This answer carries no tag, so the old sidecar must not outlive the new content;
        // otherwise the tag of "one" would vouch for "two".
        Server.Map("/file", StubResponse.Text("two").Gzipped());
        Assert.Equal((DownloadStatus.Complete, "two"), (Fetch(), File.ReadAllText(Target)));
        Assert.Null(LoadEtagFromFile(Target));
    }

    /// <summary>
    /// An expected null means that no If-None-Match header goes out. A bare 7 is not a valid entity
    /// tag because it lacks the quotes, and a valid tag without its file is held back as well.
    /// </summary>
    [Theory]
    [InlineData(true, "\"7\"", "\"7\"")]
    [InlineData(true, "W/\"7\"", "W/\"7\"")]
    [InlineData(true, "7", null)]
    [InlineData(false, "\"7\"", null)]
    public void Only_a_real_tag_beside_an_existing_file_is_sent(bool fileExists, string sidecar, string? sent)
    {
        Server.Map("/file", StubResponse.Text("body"));
        if (fileExists)
            AtomicFile.Write(Target, "old");
        AtomicFile.Write(Target + ".etag", sidecar);
        Assert.Equal(DownloadStatus.Complete, Fetch());
        Assert.Equal(sent, Server.Requests[0].Header("If-None-Match"));
    }

    [Theory]
    [InlineData("error", "500")]
    [InlineData("cut", "200")]
    [InlineData("bad gzip", null)]
    public void A_failure_keeps_the_good_file_and_its_tag(string fault, string? counted)
    {
        Server.Map("/file", StubResponse.Text("good").WithHeader("ETag", "W/\"1\""));
        Fetch();
        Server.Map("/file", StubResponse.Text("newer").Gzipped().WithEntityTag());
        Server.Fault = fault switch { "error" => Faults.ServerError, "cut" => Faults.CutShort, _ => Faults.Rubbish };

        Assert.Equal(DownloadStatus.LoadingError, Fetch());
        Assert.Equal(("good", "W/\"1\""), (File.ReadAllText(Target), LoadEtagFromFile(Target)));
        // An answer that is cut short is counted under 200, since its status had already arrived.
        // Rubbish in place of gzip data fails the load but counts no event.
        Assert.Equal(counted is null ? [] : [$"RequestError - {Server.Url("").Authority} Label={counted}"], Sdk.Events);
    }

    [Fact]
    public void A_compressed_answer_is_held_to_its_bound_as_it_unpacks()
    {
        const long bound = 2 << 20;
        Server.Map("/file", StubResponse.Text("good"));
        Fetch();

        // Random digits from 0 to 3 pack to a third of their size or so, well within the ratio that any archive may have.
        var random = new Random(7);
        byte[] digits = [.. Enumerable.Range(0, 3 << 20).Select(_ => (byte)('0' + random.Next(4)))];
        var packed = StubResponse.Bytes(digits).Gzipped();
        // The packed body fits the bound of 2 MiB, so a check of the transferred size alone would
        // let it pass. The load has to fail while unpacking, on the way to 3 MiB.
        Assert.InRange(packed.Body.Length, 1, bound);
        Server.Map("/file", packed);

        Assert.Equal(DownloadStatus.LoadingError, Await(done => LoadWithEtag(Server.Url("/file"), Target, done, bound)));
        Assert.Equal("good", File.ReadAllText(Target));
        Assert.Contains(App.Warnings, line => line.Contains("/file: the answer is too large", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("image/*", "image/jpeg; charset=x", DownloadStatus.Complete)]
    [InlineData("image/svg+xml", "image/svg+xml", DownloadStatus.Complete)]
    [InlineData("image/*", "text/html", DownloadStatus.LoadingError)]
    [InlineData("*", null, DownloadStatus.LoadingError)]
    public void The_content_type_must_match(string wanted, string? sent, DownloadStatus expected)
    {
        // A null type maps to an empty answer with status 200, which even the wildcard * must
        // refuse.
        Server.Map("/file", sent is null ? StubResponse.Empty(200) : StubResponse.Text("body", sent));
        Assert.Equal(expected, Await(done => Load(Server.Url("/file"), Target, new Params { ContentType = wanted }, done)));
        Assert.Equal(expected == DownloadStatus.Complete, File.Exists(Target));
    }

    [Fact]
    public void The_date_and_the_existence_of_a_file_can_spare_the_transfer()
    {
        Ship("file", "body");
        File.SetLastWriteTimeUtc(Assets["file"], new DateTime(2020, 1, 1));
        Server.ServeFolder(Assets.Path);
        Assert.Equal(DownloadStatus.Complete, Await(done => EnqueueLoadWithDate(Server.Url("/file"), Target, done)));
        Assert.Equal(DownloadStatus.NotModified, Await(done => LoadWithDate(Server.Url("/file"), Target, done)));
        Assert.Equal(DownloadStatus.NotModified, Await(done => LoadWithCheck(Server.Url("/file"), Target, done)));
        // Three loads make two requests: the check by existence finds the file already there and
        // does not ask the server.
        Assert.Equal(2, Server.Requests.Count);
    }

    [Fact]
    public void Without_a_server_or_with_a_local_address_nothing_is_fetched()
    {
        Ship("secret", "text");
        // These are a join with an empty server address, a path on the local disk and a plain http
        // address of an outside host. Each must end in LoadingError without an error line or an
        // event.
        foreach (var url in (Uri?[])[WebAddress.Join("", "/file"), new(Assets["secret"]), new("http://example.org/file")])
            Assert.Equal(DownloadStatus.LoadingError, Await(done => Load(url, Target, done)));
        Assert.Empty(App.Errors.Concat(Sdk.Events));
    }

    [Fact]
    public void A_place_that_cannot_be_written_is_a_write_error()
    {
        Server.Map("/file", StubResponse.Text("body"));
        // A folder in the place of the target lets the transfer succeed and the final write fail,
        // which tells WriteError apart from LoadingError.
        Directory.CreateDirectory(Target);
        Assert.Equal(DownloadStatus.WriteError, Fetch());
    }

    [Fact]
    public void A_bad_header_is_left_out_and_its_value_is_not_reported()
    {
        var platform = new RecordingPlatform();
        Initializer.FirebaseInitializer.Instance.Ensure();
        platform.Report(Initializer.DependencyStatus.Available);
        Server.Map("/file", StubResponse.Text("body"));
        // The line break makes the first value illegal in a header, for it would begin a second
        // header named X. The good header must still be sent.
        var headers = new Dictionary<string, string> { ["Authorization"] = "hunter2\r\nX: y", ["X-Good"] = "yes" };

        Assert.Equal(DownloadStatus.Complete, Await(done => LoadWithDate(Server.Url("/file"), Target, done, headers)));
        Assert.Equal(("yes", null), (Server.Requests[0].Header("X-Good"), Server.Requests[0].Header("Authorization")));
        Assert.Contains(platform.Received,
            line => line.StartsWith("DownloadHeader: key: Authorization", StringComparison.Ordinal));
        Assert.DoesNotContain("hunter2", string.Concat([.. platform.Received, .. App.Lines]));
    }

    /// <summary>
    /// The é takes two bytes in UTF-8, hence the length of 2. An empty message goes out as a GET
    /// with neither length nor body, which leaves the two spaces at the end.
    /// </summary>
    [Theory]
    [InlineData("/echo", "é", "Sended Received POST 2 é")]
    [InlineData("/echo", "", "Sended Received GET  ")]
    [InlineData("/missing", "", "Sended Failed404 NotFound")]
    public void A_simple_request_reports_each_step(string path, string message, string expected)
    {
        Server.Map("/echo", request => StubResponse.Text($"{request.Method} {request.Header("Content-Length")} {request.Text}"));
        var steps = new List<string>();
        var routine = Dispatcher.Instance.StartRoutine(BaseConnectionPool.SendRequest(Server.Address + path, message,
            (status, details) => steps.Add($"{status}{details?["error"]}"), (body, _) => steps.Add(body)));
        App.StepUntil(() => routine.IsDone);
        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_beyond_its_bound_is_not_read_further_and_the_good_one_stays(bool announced)
    {
        const int Bound = 1 << 20;
        Server.Map("/file", StubResponse.Text("good").WithEntityTag());
        Fetch();
        // The stub server tells the length of its body in advance. This bare listener does not, so
        // there the bound can take effect only while the body is being read.
        using var unannounced = new TcpListener(IPAddress.Loopback, 0);
        unannounced.Start();
        _ = Task.Run(() => SendWithoutLength(unannounced, 9 * Bound));
        Server.Map("/file", StubResponse.Bytes(new byte[9 * Bound]));
        var address = announced ? Server.Url("/file") : new Uri($"http://{unannounced.LocalEndpoint}/file");

        var status = Await(done => LoadWithEtag(address, Target, done, maxBytes: Bound));

        Assert.Equal((DownloadStatus.LoadingError, "good"), (status, File.ReadAllText(Target)));
        Assert.Equal([$"{address}: the answer is larger than {Bound} bytes, and was not read further"], App.Warnings);
    }

    DownloadStatus Fetch() => Await(done => LoadWithEtag(Server.Url("/file"), Target, done));

    /// <summary>Answers one request with a body whose length no header tells, and then closes.</summary>
    static async Task SendWithoutLength(TcpListener listener, int length)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        // Sixteen bytes are enough to know that a request has begun; its content does not matter
        // here.
        await stream.ReadAtLeastAsync(new byte[4096], 16, throwOnEndOfStream: false);
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"u8.ToArray());
        try
        {
            for (int sent = 0; sent < length; sent += 1 << 16)
                await stream.WriteAsync(new byte[1 << 16]);
        }
        catch (IOException)
        {
            // The client hung up once it had read its bound.
        }
    }

    /// <summary>Also checks what holds for every download: one completion, later, and no temporary file left.</summary>
    DownloadStatus Await(Action<CompleteDelegate> start)
    {
        var statuses = new List<DownloadStatus>();
        start(statuses.Add);
        // The completion must not run inside the call that starts the load, since callers may not
        // be ready for it yet.
        Assert.Empty(statuses);
        App.StepUntil(() => statuses.Count > 0);
        // These further steps give a second completion time to show up, which Assert.Single would
        // then catch.
        App.Step(3);
        Assert.Empty(Directory.GetFiles(Paths.TemporaryCachePath));
        return Assert.Single(statuses);
    }
}
