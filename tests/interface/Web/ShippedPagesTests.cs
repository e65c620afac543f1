/*
 * Checks that PrepareLocalHtmlData copies the listed pages into the cache and refuses names that
 * climb out of the folder, without giving up on the rest.
 */
namespace Tamu.Interface.Tests;

public sealed class ShippedPagesTests
{
    [Fact]
    public void A_listed_page_that_leads_out_of_the_folder_is_not_copied_and_the_rest_are()
    {
        using var assets = new TempFolder();
        // The list mixes a lone \r, a blank line and \r\n, so the split into names is tried too:
        // three names, two of them leading out.
        Ship("html.txt", "help/a.html\r../outside.html\n\n../../far.html\r\n");
        Ship("HTML/help/a.html", "A page");
        Ship("outside.html", "Not a shipped page");
        Ship("far.html", "Not a shipped page");
        using var host = new TestHost(assets: assets.Path);

        LocalHtmlWebViewExtensions.PrepareLocalHtmlData(force: true);

        string folder = Path.Join(Application.CachePath, "HTML");
        Assert.Equal("A page", File.ReadAllText(Path.Join(folder, "help", "a.html")));
        // From the HTML folder, "../" would land in the cache folder and "../../" in its parent,
        // so the search starts at that parent to catch both.
        string home = Path.GetDirectoryName(Application.CachePath)!;
        Assert.Equal([Path.Join(folder, "help", "a.html")], Directory.GetFiles(home, "*.html", SearchOption.AllDirectories));
        Assert.Equal(2, host.Errors.Count(line => line.Contains("which is not among the shipped pages", StringComparison.Ordinal)));

        void Ship(string name, string text)
        {
            string path = Path.Join(assets.Path, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }
}
