/*
 * Checks which pictures PageParser keeps, judged by where the page and the picture live. A page
 * from another computer may not point at a loopback address, while a page that is itself on
 * loopback may, even under another name or port.
 */
using System.Text;
using Tamu.Interface.Web;

namespace Tamu.Interface.Tests;

public sealed class PagePictureTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A relative address takes the page's host, so "/x.png" is remote in the fourth case and local
    /// in the sixth, and is kept in both.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", "http://127.0.0.1:8775/local-admin/delete-everything", false)]
    [InlineData("https://example.org/a", "https://localhost/x.png", false)]
    [InlineData("https://example.org/a", "http://[::1]:8775/x.png", false)]
    [InlineData("https://example.org/a", "/x.png", true)]
    [InlineData("https://example.org/a", "https://example.net/x.png", true)]
    [InlineData("http://127.0.0.1:8710/a", "/x.png", true)]
    [InlineData("http://127.0.0.1:8710/a", "http://localhost:8711/x.png", true)]
    public void A_page_from_another_computer_asks_for_no_picture_on_this_one(string page, string picture, bool isKept)
    {
        var blocks = new PageParser(new Uri(page)).Parse(Encoding.UTF8.GetBytes($"<p>Words</p><img src='{picture}'>")).Blocks;

        Assert.Equal(isKept, blocks.Any(block => block.Kind == PageBlockKind.Picture));
    }
}
