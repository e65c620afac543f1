/*
 * Checks that two stores over one path merge their values on disk, and that damaged text costs one
 * logged error while the values before the damage survive. Each test saves and then reads through
 * a fresh store, so that the answers come from the file and not from memory.
 */
namespace Tamu.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TestHost host = new();

    static string FilePath => Path.Join(Application.ConfigPath, "test.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_copies_keep_each_others_values_and_their_kinds()
    {
        var (first, second) = (new PreferenceStore(FilePath), new PreferenceStore(FilePath));
        first.SetInt("int", 2);
        first.SetString("text", "\"é\n");
        second.SetFloat("float", 2);
        first.Save();
        // The second store was made before the first one saved, so this save has to keep values
        // that it never held itself.
        second.Save();

        var later = new PreferenceStore(FilePath);
        Assert.Equal((2, 2f, "\"é\n"), (later.GetInt("int"), later.GetFloat("float"), later.GetString("text")));
        // The value was stored as a float, so asking for an int gives the fallback, not 2.
        Assert.Equal(-1, later.GetInt("float", -1));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"a": 5, "b": "cut""", 5)]
    [InlineData("""{"x": [{}], "a": 5, ???""", 5)]
    public void A_damaged_file_costs_one_line_and_keeps_what_is_whole(string contents, int kept)
    {
        File.WriteAllText(FilePath, contents);
        var store = new PreferenceStore(FilePath);
        store.SetInt("new", 1);
        store.Save();

        var later = new PreferenceStore(FilePath);
        Assert.Equal((kept, 1), (later.GetInt("a"), later.GetInt("new")));
        Assert.Single(host.Errors);
    }
}
