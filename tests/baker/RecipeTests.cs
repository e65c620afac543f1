/*
 * Runs the baker's command line on the real art and checks the files it writes: maps, ring strips,
 * star lists, articles and sounds. Each test has its own empty output folder and bakes just the
 * recipes it names through the Bake helper, which fails the test unless the exit code is 0.
 * Textures are then read by coordinates through Map and DdsFile, the rest by parsing the written
 * bytes or lines.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Tamu.Baker.Tests;

/// <summary>Bakes real recipes from the real art and holds the results against the atlas.</summary>
public sealed class RecipeTests : IDisposable
{
    /// <summary>
    /// The folder's path is read from the test assembly's metadata. Single throws when the entry is
    /// absent or doubled, so every test here fails at once without it.
    /// </summary>
    static readonly string Art = typeof(RecipeTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == "ArtFolder").Value!;

    readonly TempFolder baked = new();

    public void Dispose() => baked.Dispose();

    [Fact]
    public void The_Earth_has_its_deserts_seas_lights_and_mountains_where_they_belong()
    {
        Bake("Earth");
        var (day, night, gloss, relief) = (Map("Main/Earth"), Map("Night/Earth"), Map("Gloss/Earth"), Map("Bump/Earth"));
        var (sahara, pacific) = (day.At(23, 12), day.At(-23, -120));

        Assert.True(sahara.X > sahara.Z + 0.1f && pacific.Z > pacific.X + 0.1f);
        // Gloss is high on open sea and near zero on both desert and the ice of Greenland.
        Assert.True(gloss.At(-23, -120).X > 0.95f && gloss.At(23, 12).X < 0.05f && gloss.At(75, -40).X < 0.05f);
        Assert.True(night.At(48.86, 2.35).X > 0.6f, "Paris is lit.");
        Assert.True(night.At(23, 12).AsVector3().Length() < 0.06f && night.At(-80, 0).AsVector3().Length() < 0.06f);
        // Green is the northward part of the normal, with 0.5 for level ground, so a slope that
        // faces south lies below it.
        Assert.True(relief.At(27.7, 86).Y < 0.4f, "The Himalayas' front faces south.");
    }

    [Theory]
    [InlineData("Moon", -43, -11, 33, -16)] // Tycho, Mare Imbrium
    [InlineData("Venus", 65, 3, -65, -177)] // Maxwell Montes, the plain opposite
    [InlineData("Mars", 20, 15, 10, 68)] // Arabia, Syrtis Major
    [InlineData("Pluto", 20, 178, -8, 120)] // the heart, the dark belt
    public void A_bright_and_a_dark_landmark_lie_at_their_coordinates(
        string body, double brightNorth, double brightEast, double darkNorth, double darkEast)
    {
        Bake(body);
        var map = Map($"Main/{body}");

        // The two places are compared with each other and not with fixed values, so a map may
        // become lighter or darker as a whole as long as the contrast stays.
        Assert.True(map.At(brightNorth, brightEast).Y > map.At(darkNorth, darkEast).Y + 0.12f);
    }

    [Fact]
    public void A_painted_body_comes_out_the_same_every_time_and_at_the_size_the_limits_give()
    {
        Bake("Halley", "TextureLimits");
        byte[] first = File.ReadAllBytes(baked["DDSTextures/Bump/1P_Halley00.dds"]);

        // Nothing has changed since the first bake, so without --force the recipe could be passed
        // over and the comparison would prove nothing.
        Bake("--force", "Halley");

        // Equal bytes require that whatever chance the painting uses is repeated exactly from one
        // run to the next.
        Assert.Equal(first, File.ReadAllBytes(baked["DDSTextures/Bump/1P_Halley00.dds"]));
        Assert.Contains($"Bump/1P_Halley {new DdsFile(first).Size}", File.ReadAllLines(baked["MaxTextureSize.txt"]));
    }

    [Fact]
    public void Saturns_B_ring_is_dense_and_the_Cassini_Division_clear_at_every_level()
    {
        Bake("SaturnRings");
        for (int level = 0; level < 5; level++)
        {
            var strip = PictureCodec.Decode(File.ReadAllBytes(baked[$"Resources/RingsTextures/saturnRings{level}.png"]));
            // The strip runs from 70,000 km to 142,000 km from the planet's centre. 107,000 km
            // lies at 37 / 72 = 0.51 of its length and 119,000 km at 0.68.
            float Opacity(float kilometres) => strip.Sample((kilometres - 70_000) / 72_000, 0.5f).W;

            Assert.True(Opacity(107_000) > 0.9f && Opacity(119_000) < 0.3f && Opacity(138_500) == 0);
        }
    }

    [Fact]
    public void The_star_cloud_starts_with_the_Sun_and_the_named_stars_in_their_places_brightness_and_colours()
    {
        Bake("Stars");
        byte[] cloud = File.ReadAllBytes(baked["Stars.dat"]);
        string[] list = File.ReadAllLines(baked["StarNames.txt"]);
        int points = BitConverter.ToInt32(cloud, 0);
        // The list opens with two counts on lines of their own. Two lines for each star follow,
        // its name and then its numbers, in the same order as the first points of the cloud.
        int named = int.Parse(list[0], CultureInfo.InvariantCulture) + int.Parse(list[1], CultureInfo.InvariantCulture);
        // The cloud is a count of four bytes and then seven floats, or 28 bytes, for each point.
        // Field 6 of point 2 is at 4 + 56 + 24 = 84.
        float Number(int point, int field) => BitConverter.ToSingle(cloud, 4 + 28 * point + 4 * field);
        Vector3 Place(int point) => new(Number(point, 0), Number(point, 1), Number(point, 2));
        // Field 6 grows with distance as well as brightness, so dividing by the distance leaves
        // the brightness seen from the Sun. A ratio of 1.95 gives -5 * 0.29 = -1.45. The Sun
        // itself is at distance zero and has no usable magnitude here.
        float Magnitude(int point) => -5 * MathF.Log10(Number(point, 6) / Place(point).Length());

        Assert.True(points >= 9000 && cloud.Length == 4 + 28 * points, $"{points} points in {cloud.Length} bytes");
        Assert.InRange(named, 101, points);
        var names = Enumerable.Range(0, named).Select(star => list[2 + 2 * star]).ToList();
        for (int star = 0; star < named; star++)
        {
            float[] fields = [.. list[3 + 2 * star].Split(' ').Take(3).Select(field => float.Parse(field, CultureInfo.InvariantCulture))];
            // The comparison is exact, so the text must carry enough digits to give back the very
            // floats of the cloud.
            Assert.Equal(new Vector3(fields[0], fields[1], fields[2]), Place(star));
        }

        Assert.Equal(("Sun", Vector3.Zero), (names[0], Place(0)));
        int sirius = names.IndexOf("Sirius");
        // The smallest magnitude is the brightest star. The range starts at 1 to leave out the
        // Sun, whose distance of zero would spoil the comparison.
        Assert.Equal(sirius, Enumerable.Range(1, points - 1).MinBy(Magnitude));
        Assert.Equal(-1.45f, Magnitude(sirius), 0.02f);
        Assert.Equal(8.6f, Place(sirius).Length(), 0.05f);
        var (betelgeuse, rigel) = (names.IndexOf("Betelgeuse"), names.IndexOf("Rigel"));
        // Fields 3 to 5 hold the colour from red to blue, so the reddish star must lead in the
        // first and the bluish one in the last.
        Assert.True(Number(betelgeuse, 3) > 1.3f * Number(betelgeuse, 5) && Number(rigel, 5) > Number(rigel, 3));

        // Sirius moves at 16.7 km/s across the sight line (1.339″ a year at 379 mas) and 5.5 km/s towards the Sun.
        string[] motions = File.ReadAllLines(baked["StarMotions.txt"]);
        // Each line after the count is a star's index in the cloud and its velocity. Single also
        // fails the test if Sirius has no line or more than one.
        float[] motion = [.. motions.Skip(1)
            .Select(line => line.Split(' ').Select(field => float.Parse(field, CultureInfo.InvariantCulture)).ToArray())
            .Single(fields => fields[0] == sirius)[1..]];
        // One km/s is 3.3356409e-6 of the speed of light, so the division turns light years a year
        // into km/s.
        var velocity = new Vector3(motion[0], motion[1], motion[2]) / 3.3356409e-6f;
        Assert.Equal(int.Parse(motions[0], CultureInfo.InvariantCulture), motions.Length - 1);
        // The two parts stand at right angles: the root of 16.7² + 5.5² is 17.6.
        Assert.Equal(17.6f, velocity.Length(), 0.2f);
        // The product with the direction from the Sun keeps only the motion along the sight line,
        // negative when the star approaches.
        Assert.Equal(-5.5f, Vector3.Dot(velocity, Vector3.Normalize(Place(sirius))), 0.1f);
    }

    [Fact]
    public void The_satellites_document_has_all_thirteen()
    {
        Bake("SatellitesCouch");

        var rows = JsonNode.Parse(File.ReadAllText(baked["Resources/SatellitesCouch.json"]))!["rows"]!.AsArray();

        // Characters 2 to 6 of an element set's second line are the satellite's catalogue number.
        // Sorting makes the order of the rows irrelevant, while a missing, extra or doubled
        // satellite still fails.
        Assert.Equal(
            [10967, 15354, 16908, 20580, 25544, 27386, 27424, 28485, 28773, 28931, 29252, 31789, 33504],
            rows.Select(row => int.Parse(((string)row!["doc"]!["tle2"]!)[2..7], CultureInfo.InvariantCulture)).Order());
    }

    // Each figure as an editor read it against the published values, and what it must say.
    [Theory]
    [InlineData("AVERAGE_DISTANCE_FROM_SUN_METRIC_TAG_NAME", "Mean distance from the Sun")]
    [InlineData("AVERAGE_DISTANCE_FROM_PLUTO_METRIC_TAG_NAME", "Mean distance from Pluto")]
    [InlineData("AVERAGE_DISTANCE_FROM_SUN_RELATIVE_TAG_VALUE_Pluto", "39.5 au")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_RELATIVE_TAG_VALUE_Charon", "16.5 Pluto radii")]
    // Distances in a planet's radii are in its equatorial radius: Jupiter's 71,492 km, Saturn's 60,268 km.
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_RELATIVE_TAG_VALUE_Titan", "20.3 Saturn radii")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_RELATIVE_TAG_VALUE_Io", "5.90 Jupiter radii")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_RELATIVE_TAG_VALUE_Phobos", "2.76 Mars radii")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_RELATIVE_TAG_VALUE_Moon", "60.3 Earth radii")]
    [InlineData("PERIAPSIS_RELATIVE_TAG_VALUE_Moon", "57.0 Earth radii")]
    [InlineData("APOAPSIS_RELATIVE_TAG_VALUE_Moon", "63.6 Earth radii")]
    [InlineData("PERIAPSIS_RELATIVE_TAG_VALUE_Earth", "0.983 au")]
    [InlineData("AVERAGE_DISTANCE_FROM_SUN_RELATIVE_TAG_VALUE_Earth", "1.00 au")]
    [InlineData("ORBITAL_VELOCITY_RELATIVE_TAG_VALUE_Moon", null)]
    [InlineData("ORBITAL_VELOCITY_RELATIVE_TAG_VALUE_25544", null)]
    [InlineData("ORBITAL_VELOCITY_RELATIVE_TAG_VALUE_Mars", "0.808 × Earth’s")]
    [InlineData("MASS_METRIC_TAG_VALUE_Jupiter", "1.90 × 10²⁷ kg")]
    [InlineData("MASS_IMPERIAL_TAG_VALUE_Jupiter", "4.18 × 10²⁷ lb")]
    [InlineData("RADIUS_RELATIVE_TAG_VALUE_Jupiter", "11.0 × Earth’s")]
    [InlineData("ORBITAL_VELOCITY_METRIC_TAG_VALUE_19P_Borrelly", "14.0 km/s")]
    [InlineData("ORBITAL_VELOCITY_IMPERIAL_TAG_VALUE_19P_Borrelly", "31,200 mph")]
    [InlineData("ORBITAL_VELOCITY_METRIC_TAG_VALUE_Venus", "35.0 km/s")]
    [InlineData("ALTITUDE_METRIC_TAG_VALUE_15354", null)]
    [InlineData("LAST_ALTITUDE_METRIC_TAG_VALUE_15354", "610 km")]
    [InlineData("ALTITUDE_METRIC_TAG_VALUE_20580", "540 km")]
    [InlineData("PERIAPSIS_METRIC_TAG_VALUE_Mercury", "46.00 million km")]
    [InlineData("PERIAPSIS_IMPERIAL_TAG_VALUE_Mercury", "28.59 million mi")]
    [InlineData("DENSITY_METRIC_TAG_VALUE_Haumea", "1.88 g/cm³")]
    [InlineData("DENSITY_METRIC_TAG_VALUE_1P_Halley", "0.617 g/cm³")]
    [InlineData("TYPE_TAG_VALUE_Ikeyazhang", "Long-period comet")]
    // A mile form claims no more digits than its kilometres show: 19,596 km is 12,176 mi, 4.4 km 2.73 mi.
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_METRIC_TAG_VALUE_Charon", "19,600 km")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT_IMPERIAL_TAG_VALUE_Charon", "12,200 mi")]
    [InlineData("RADIUS_METRIC_TAG_VALUE_1P_Halley", "4.4 km")]
    [InlineData("RADIUS_IMPERIAL_TAG_VALUE_1P_Halley", "2.7 mi")]
    [InlineData("DIMENSIONS_IMPERIAL_TAG_VALUE_1P_Halley", "9.3 × 5 × 5 mi")]
    [InlineData("RADIUS_IMPERIAL_TAG_VALUE_Mimas", "123.2 mi")]
    // A round figure is read to two digits, not one: Sedna's 500 km are 310.7 mi.
    [InlineData("RADIUS_IMPERIAL_TAG_VALUE_Sedna", "310 mi")]
    public void A_figure_says_what_it_measures_against(string key, string? expected)
    {
        Bake("Articles");
        // A line reads "KEY" = "value"; and is cut at the quotes around the equals sign. That
        // leaves a quote before the key and a quote and semicolon after the value, which are
        // trimmed off. ToDictionary throws if a key occurs twice, even across the two tables.
        var tables = new[] { "info", "infotags" }
            .SelectMany(table => File.ReadAllLines(baked[$"Localization/en_{table}.strings"]))
            .Select(line => line.Split("\" = \""))
            .ToDictionary(pair => pair[0].TrimStart('"'), pair => pair[1][..^2]);

        // An expected null means that the key must be absent from both tables, since a missing key
        // gives null here.
        Assert.Equal(expected, tables.GetValueOrDefault(key));
    }

    [Fact]
    public void The_stars_of_a_pair_and_the_bright_stars_are_named_and_ranked_as_published()
    {
        Bake("Articles");
        string info = File.ReadAllText(baked["Localization/en_info.strings"]);

        Assert.Contains("Deneb, or Alpha Cygni, is a white star in the constellation Cygnus. It is one of the twenty", info);
        Assert.Contains("Mimosa, or Beta Crucis, is a blue-white star in the constellation Crux. It is one of the twenty", info);
        // The comma ends the name, so the text must have the letter A of the pair's brighter star
        // right before it.
        Assert.Contains("Rigil Kentaurus, or Alpha Centauri A,", info);
        Assert.Contains("Bessel’s Star, or 61 Cygni A,", info);
    }

    [Fact]
    public void Every_sound_of_the_catalogue_starts_and_ends_in_silence_and_never_clips()
    {
        Bake("Sounds");
        var catalogue = JsonNode.Parse(File.ReadAllText(baked["Resources/Sounds/sounds.json"]))!.AsObject();

        Assert.Equal(["Buttons", "Background"], catalogue.Select(category => category.Key));
        var sounds = catalogue.SelectMany(category => category.Value!.AsArray().Select(name => $"{category.Key}/{name}"));
        foreach (string sound in sounds)
        {
            byte[] wav = File.ReadAllBytes(baked[$"Resources/Sounds/{sound}.wav"]);
            // The samples start after a header of 44 bytes, whose last four bytes give the length
            // of the data.
            short[] samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray();
            Assert.Equal(wav.Length - 44, BitConverter.ToInt32(wav, 40));
            Assert.Equal((0, 0), (samples[0], samples[^1]));
            // The cast to int matters because Math.Abs throws for the lowest short. The lower
            // bound catches a sound that is almost silent, the upper one keeps a margin below
            // 32,767.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 5000, 30000);
        }
    }

    void Bake(params string[] recipes)
    {
        var log = new StringWriter();
        // The log becomes the failure's message, so a failed bake shows its reason. Options such
        // as --force can be passed among the recipes.
        Assert.True(CommandLine.Run(["--art", Art, "--out", baked.Path, .. recipes], log) == 0, log.ToString());
    }

    DdsFile Map(string name) => new(File.ReadAllBytes(baked[$"DDSTextures/{name}00.dds"]));
}
