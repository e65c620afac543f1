/*
 * Checks what is derived from the screen and the device: interface scale, model comparison,
 * quality level, safe insets and description. Each test describes a machine through Host.Provide
 * and Screen.Set and then reads the static helpers, which must take up a replaced DeviceInfo or
 * screen in the middle of a test.
 */
using System.Globalization;

namespace Tamu.Tests;

public class DeviceTests : EngineTest
{
    [Theory]
    [InlineData(1080, 400, 2.6243, 2.7616, 3, 3, false)]
    [InlineData(720, 320, 2.0526, 2.0622, 2, 2, false)]
    [InlineData(800, 160, 1.1695, 1.4805, 1, 1.5, true)]
    [InlineData(800, 0, 1, 1.5, 1, 1.5, false)]
    public void A_handheld_is_scaled_by_its_density_and_size(
        int side, float dpi, double rawSmall, double rawBig, float small, float big, bool tablet)
    {
        Host.Provide(new DeviceInfo { IsHandheld = true });
        Screen.Set(side, 2000, dpi / 96);
        Assert.Equal(rawSmall, Utils.NotRoundedPixelScale(0), 0.001);
        Assert.Equal(rawBig, Utils.NotRoundedPixelScale(1), 0.001);
        Assert.Equal((small, big, tablet), (Utils.PixelScale(0), Utils.PixelScale(1), Device.IsTablet));
    }

    [Theory]
    [InlineData("iPhone12,1", "iPhone12,1", true)]
    [InlineData("iPhone12,1", "iPhone11,8", true)]
    [InlineData("iPhone9,1", "iphone8,1", false)]
    [InlineData("SM-G998B", "SMG998", false)]
    public void A_device_model_compares_by_its_characters_in_any_language(string model, string other, bool atLeast)
    {
        Host.Provide(new DeviceInfo { Model = model });
        var language = CultureInfo.CurrentCulture;
        try
        {
            foreach (string culture in new[] { "en-US", "tr-TR", "sv-SE", "" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(atLeast, Device.IsAtLeast(other));
            }
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            CultureInfo.CurrentCulture = language;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5)]
    [InlineData(2)]
    public void The_first_window_on_a_monitor_takes_the_displays_scale_and_keeps_it(float scale)
    {
        Screen.Set((int)(1280 * scale), (int)(720 * scale), scale);
        Assert.Equal((scale, scale), (Utils.PixelScale(0), Utils.PixelScale(1)));
        // A much larger window at the same display scale must not raise the result.
        Screen.Set(7680, 4320, scale);
        Assert.Equal(scale, Utils.PixelScale(1));
    }

    [Theory]
    [InlineData(60, 60, 100, 10)]
    [InlineData(60, 30, 100, 6)]
    [InlineData(60, 10, 45, 4)]
    [InlineData(60, 2, 6, 0)]
    [InlineData(10, 2, 50, 6)]
    public void Quality_follows_the_frame_rate_while_sixty_are_wanted(int wanted, double rate, int frames, int quality)
    {
        Application.TargetFrameRate = wanted;
        Spawn(new DeviceFPSQuality());
        App.Step(frames, 1 / rate);
        App.Step(1, frameTime: 5);
        Assert.Equal(quality, Device.Quality);
    }

    [Fact]
    public void Insets_follow_the_safe_area_by_the_designs_share()
    {
        Assert.Equal(default, SafeZones.GetInterfaceSafeZoneInsets());

        Screen.Set(1000, 2000, 1);
        Host.Provide(new DeviceInfo { SafeArea = new Rect(5, 68, 990, 2000 - 68 - 88) });
        // The values are left, right, top and bottom. 88 gives 72 and 68 gives 56, about 0.82 of
        // each, while the 5 at each side gives 0.
        Assert.Equal(new Insets(0, 0, 72, 56), SafeZones.GetInterfaceSafeZoneInsets());

        // The same phone on its side: 88 at each side and 42 below; then a new safe area on a screen of the same size.
        Screen.Set(2000, 1000, 1);
        Host.Provide(new DeviceInfo { SafeArea = new Rect(88, 42, 2000 - 2 * 88, 1000 - 42) });
        // On its side the bottom is taken whole, 42, and only the sides are reduced. Halving the
        // area below without changing the screen size shows that the insets are not kept by size
        // alone.
        Assert.Equal(new Insets(72, 72, 0, 42), SafeZones.GetInterfaceSafeZoneInsets());
        Host.Provide(new DeviceInfo { SafeArea = new Rect(44, 21, 2000 - 2 * 44, 1000 - 21) });
        Assert.Equal(new Insets(36, 36, 0, 21), SafeZones.GetInterfaceSafeZoneInsets());

        // No safe area is given here, so these insets come from the model.
        Host.Provide(new DeviceInfo { Model = "HUAWEI JSN-L21" });
        Assert.Equal(new Insets(69, 69, 0, 0), SafeZones.GetInterfaceSafeZoneInsets());
    }

    [Theory]
    [InlineData("14", "14.0")]
    [InlineData("8.1.0", "8.1.0")]
    [InlineData("Tiramisu", "0.0")]
    public void The_systems_release_is_read_as_a_version(string release, string version)
    {
        Host.Provide(new DeviceInfo { Release = release });
        Assert.Equal(version, Device.OSVersion.ToString());
    }

    [Fact]
    public void The_description_has_a_line_for_each_fact()
    {
        Device.GetDeviceAdditionalDescription = () => "more";
        // With (?s) the dots also cross line ends, so the pattern fixes the order of these lines
        // and leaves open what stands between them.
        Assert.Matches("(?s)^OS: .*\nResolution: 1280x720\n.*\nIs Tablet: Yes\n.*\nSystem Language: en_US\nmore$",
            Device.GetDeviceDescription());
    }
}
