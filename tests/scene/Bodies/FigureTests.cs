/*
 * Checks that Planet.GetValueForKey builds a figure from whichever localized strings exist for the
 * body, and gives null when there are none.
 */
namespace Tamu.Marovia.Tests.Bodies;

public class FigureTests
{
    [Theory]
    [InlineData("ash", "TEMPERATURE", "5 C\n41 F")]
    [InlineData("birch", "TEMPERATURE", "1 C / 9 C")]
    [InlineData("birch", "MASS", "7 kg\nlight")]
    [InlineData("ash", "MASS", null)]
    public void A_figure_joins_the_texts_that_the_body_has(string name, string key, string? value)
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(Path.Combine(assets.Path, "Localization"));
        // Ash has averages, which go on two lines. Birch has only a low and a high, joined by a
        // slash; its Fahrenheit low has no matching high, so that line is left out.
        File.WriteAllText(Path.Combine(assets.Path, "Localization/en_info.strings"), """
            "TEMPERATURE_AVG_C_TAG_VALUE_Ash" = "5 C";
            "TEMPERATURE_AVG_F_TAG_VALUE_Ash" = "41 F";
            "TEMPERATURE_LOW_C_TAG_VALUE_Birch" = "1 C";
            "TEMPERATURE_HIGH_C_TAG_VALUE_Birch" = "9 C";
            "TEMPERATURE_LOW_F_TAG_VALUE_Birch" = "34 F";
            "MASS_TAG_VALUE_Birch" = "7 kg";
            "MASS_RELATIVE_TAG_VALUE_Birch" = "light";
            """);
        using var host = new TestHost(assets: assets.Path);

        Assert.Equal(value, new SceneObject(name).AddComponent<Planet>().GetValueForKey(key));
    }
}
