namespace Tamu.Desktop.Tests;

public sealed class WaylandReachTests
{
    // Wayland's client library connects through a socket it is handed, an absolute display path, or the display's name
    // in an absolute runtime folder; anything else fails before it connects.
    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    [InlineData("run/user/1000", "wayland-0", null, false)]
    [InlineData("", "", "", false)]
    [InlineData("/run/user/1000", null, null, true)]
    [InlineData(null, "/tmp/wayland-1", null, true)]
    [InlineData(null, null, "5", true)]
    public void A_wayland_display_is_tried_only_where_its_library_could_find_one(
        string? runtime, string? display, string? socket, bool possible)
    {
        var variables = new Dictionary<string, string?>
        {
            ["XDG_RUNTIME_DIR"] = runtime,
            ["WAYLAND_DISPLAY"] = display,
            ["WAYLAND_SOCKET"] = socket,
        };
        Assert.Equal(possible, WaylandReach.Possible(name => variables.GetValueOrDefault(name)));
    }
}
