/*
 * Checks GraphQL queries from QueryPool to their callbacks, with a stub server in between. A query
 * is first tried as a GET with the hash of its text, and the text is posted if the server does not
 * know it yet. Answers may be cached on disk with their tag. Ask sends one request for the tags
 * app and apps and returns its callbacks as text, while Traffic shows which requests that took.
 */
using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;
using Tamu.Stub;

namespace Tamu.Tests;

public class GraphQLTests : ServerTest
{
    const string Text = "query app { app apps }";

    public GraphQLTests()
    {
        AppSettings.Set("apiServer", Server.ApiAddress);
        // Nothing answers for apps, so a good run still ends with a DataError for that tag.
        Server.GraphQL.Add("app", call => new JsonObject { ["app"] = call.Variables?["text"]?.DeepClone() ?? "plain" });
    }

    /// <summary>
    /// A question mark after the method marks a request that carried the tag of a cached answer.
    /// </summary>
    string Traffic => string.Join(' ', Server.Requests.Select(r => r.Method + (r.Header("If-None-Match") is null ? "" : "?")));

    static string CachedBody => Path.Join(Paths.TemporaryCachePath, "RequestsCache", Text.Sha256Hash());

    [Fact]
    public void The_text_is_posted_once_and_then_the_hash_and_the_cache_do()
    {
        Assert.Equal("app Complete plain, apps DataError ", Ask());
        Assert.Equal("app Complete plain, apps DataError ", Ask());
        // The first Ask makes the GET, which fails on the unknown hash, and the POST. The second
        // needs one GET, sent with the tag of the cached answer.
        Assert.Equal("GET POST GET?", Traffic);
        Assert.All(Server.Requests, request => Assert.Equal("application/json", request.Header("Content-Type")));

        var post = Server.Requests[1];
        Assert.StartsWith($$"""{"operationName":"app","query":"{{Text}}","variables":null,"extensions":{"persistedQuery":""",
            post.Text);
        Assert.Equal(("marovialite-google", Versions.Version.ToString()),
            (post.Header("X-Tamu-App-Id"), post.Header("X-Tamu-App-Ver")));
        Restart();
        string viewer = ViewerState.Id;
        Assert.Equal(Guid.Parse(post.Header("X-UDTag")!).ToString(), viewer);
        PreferencesEx.DeleteAll();
        // The id must outlast both a restart and the deletion of all preferences.
        Assert.Equal(viewer, ViewerState.Id);
    }

    [Fact]
    public void Variables_arrive_unharmed_both_ways_and_are_cached_apart()
    {
        foreach (string text in (string[])["é & #1", "a+b=%41 &x=#é"])
            Assert.StartsWith($"app Complete {text},", Ask(new JsonObject { ["text"] = text }));
        // The third request needs no POST, since the hash is known by now, and has no tag, since
        // other variables have their own cache entry. Characters such as +, & and %41 would change
        // on the way if the address were not escaped.
        Assert.Equal("GET POST GET", Traffic);
    }

    [Fact]
    public void A_mutation_is_posted_at_once()
    {
        Ask(text: "mutation app { app }");
        Assert.Equal("POST", Traffic);
    }

    [Theory]
    [InlineData("public, max-age=0")]
    [InlineData("no-store")]
    [InlineData("")]
    public void An_answer_is_stored_only_with_leave(string cacheControl)
    {
        Server.Fault = answer => answer.WithHeader("Cache-Control", cacheControl);
        Ask();
        Assert.False(File.Exists(CachedBody));
    }

    [Fact]
    public void A_corrupt_cache_is_dropped_and_rubbish_does_not_replace_a_good_one()
    {
        Ask();
        File.WriteAllText(CachedBody, "{\"data\":");
        Assert.StartsWith("app Complete plain", Ask());
        Assert.Single(App.Errors);

        // Status 200 brings the rubbish as far as the parser; a 500 would end as ConnectionError
        // before that.
        Server.Fault = answer => Faults.Rubbish(answer) with { Status = 200 };
        Assert.Equal("app ParseDataError ", Ask());
        Server.Fault = null;
        Assert.StartsWith("app Complete plain", Ask());
        // Read by Ask: GET and POST fill the cache, a GET without a tag follows the corrupt file,
        // and two tagged GETs show that the cached answer outlived the rubbish.
        Assert.Equal("GET POST GET GET? GET?", Traffic);
    }

    [Theory]
    [InlineData(500, "application/json", "", "app ConnectionError ", "Label=500")]
    [InlineData(200, "text/html", "{}", "app ConnectionError ", "")]
    [InlineData(304, "application/json", "", "app ConnectionError ", "")]
    [InlineData(200, "application/json", "", "app ParseDataError ", "Label=null")]
    [InlineData(200, "application/json", "[]", "app DataError ", "")]
    [InlineData(200, "application/json", """{"data":{"app":1},"errors":[{"path":[0,"apps"],"message":"m"}]}""",
        """apps DataError {"path":[0,"apps"],"message":"m"}""", "Label=null:\"m\"")]
    public void A_bad_answer_is_one_failure(int status, string type, string body, string expected, string counted)
    {
        Server.Fault = _ => StubResponse.Text(body, type) with { Status = status };
        Assert.Equal(expected, Ask());
        Assert.Equal(counted, string.Concat(Sdk.Events.Select(line => line.Split(' ')[^1])));
    }

    [Theory]
    [InlineData("application/json")]
    [InlineData("text/html")]
    public void An_answer_beyond_its_bound_is_not_read_and_is_told_in_one_line(string type)
    {
        Server.Fault = _ => StubResponse.Bytes(new byte[OutsideBytes.Answer + 1], type);

        Assert.Equal("app ConnectionError ", Ask());
        Assert.Equal([$"{Server.ApiAddress}/: the answer is larger than {OutsideBytes.Answer} bytes, and was not read further"],
            App.Warnings);
    }

    [Fact]
    public void A_rejected_header_is_logged_without_its_value()
    {
        Assert.StartsWith("app Complete", Ask(header: new() { ["Token"] = "hünter2" }));
        // The ü takes two bytes, so the seven characters of the value are logged as 8 bytes.
        Assert.All(App.Errors,
            line => Assert.StartsWith("Query.AddHeader: bad header: key:Token valueBytes(8):<withheld> ", line));
        Assert.Equal(2, App.Errors.Count(line => !line.Contains("nter2")));
    }

    [Fact]
    public void Offline_is_a_quiet_connection_error()
    {
        AppSettings.Set("apiServer", "");
        Assert.Equal("app ConnectionError ", Ask());
        Assert.Empty(App.Errors);
    }

    string Ask(JsonNode? variables = null, string text = Text, Dictionary<string, string>? header = null)
    {
        var calls = new List<string>();
        var request = new QueryRequest("app", text, header,
            (tag, status, json) => calls.Add($"{tag} {status} {json.AsText() ?? json?.ToJsonString()}"));
        request.Tags = ["app", "apps"];
        QueryPool.Post(request, variables, new BaseServiceStates());
        Assert.Empty(calls);
        // The wait ends with the first step that brings a callback, so the callbacks for both tags
        // must come in the same step.
        App.StepUntil(() => calls.Count > 0);
        return string.Join(", ", calls);
    }
}
