/*
 * Checks which icon address is generated for a wanted size, and that a fetched icon is kept on
 * disk and reused. ShowRow adds a real menu row for an app and waits until its icon is there; the
 * server's request count and the file then tell whether it was downloaded.
 */
using System.Text.Json.Nodes;
using Tamu.Service.Apps;
using Tamu.Stub;

namespace Tamu.Interface.Menu.Tests;

public sealed class AppIconTests
{
    static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// The sizes are not sorted: 100 takes x120 although x180 stands before it. 200 is more than
    /// any offered, yet x180 is still given, whereas x60 beside an entry without a number gives
    /// null for 80.
    /// </summary>
    [Theory]
    [InlineData("x60 x180 x120", 120, "at/x120")]
    [InlineData("x60 x180 x120", 100, "at/x120")]
    [InlineData("x60 x180 x120", 200, "at/x180")]
    [InlineData("x120 x90", 80, "at/x90")]
    [InlineData("x60 large", 80, null)]
    public void The_smallest_size_that_is_large_enough_is_asked_for(string sizes, float wanted, string? address)
    {
        using var host = new TestHost();
        Assert.Equal(address, AppIconsLoader.GenerateURL(App("at/", sizes), wanted));
    }

    [Fact]
    public void An_icon_is_fetched_into_its_folder_once_and_again_when_the_copy_is_damaged()
    {
        using var server = new StubServer();
        using var stage = new MenuStage();
        server.Map("/x60", StubResponse.Bytes(OnePixel, "image/png").WithEntityTag());
        AppInfo app = App(server.Address + "/", "x60");
        string path = AppIconsLoader.IconsPath(app, 24);
        // The app's id contains parent folder steps. Resolving the full path shows that the file
        // still lies directly in the Icons folder.
        Assert.Equal(Path.Combine(Paths.TemporaryCachePath, "Icons"), Path.GetDirectoryName(Path.GetFullPath(path)));

        stage.OpenItems("");
        ShowRow(stage, app);
        ShowRow(stage, app);
        // The second row had to use the stored copy.
        Assert.Single(server.Requests);

        // Text in place of an image must be noticed and overwritten with the served bytes.
        File.WriteAllText(path, "damaged");
        ShowRow(stage, app);
        Assert.Equal(OnePixel, File.ReadAllBytes(path));
    }

    static void ShowRow(MenuStage stage, AppInfo app)
    {
        var item = new AppMenuItem(app);
        item.Init(stage.Controller, MenuBuilder.Instance, stage.List.Transform);
        stage.Items.Add(item);
        stage.View.ResetContent();
        // The wait wheel is taken away when loading ends, so its absence is the signal to look for
        // the sprite.
        stage.Host.StepUntil(() => item.Control.GetComponentInChildren<SimpleWaitWheel>() is null);
        Assert.NotNull(item.Control.Left!.GetComponentInChildren<SpriteBase>());
    }

    internal static AppInfo App(string source, string sizes) => new(new JsonObject
    {
        ["id"] = "/../../7",
        ["name"] = "sky",
        ["title"] = "Sky",
        ["bundleId"] = "org.example.sky",
        ["platform"] = "android",
        ["icon"] = new JsonObject
        {
            ["id"] = "1",
            ["sourceUrl"] = source,
            ["sizes"] = new JsonArray([.. sizes.Split(' ').Select(size => (JsonNode)size)]),
        },
    });
}
