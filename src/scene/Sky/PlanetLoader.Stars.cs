using System.Globalization;
using Tamu.Astronomy;

// The catalogue of named stars.
public static partial class PlanetLoader
{
    const string StarNamesFile = "StarNames.txt";

    static List<StarInfo>? starInfos;

    static PlanetLoader() => Runtime.OnReset(() =>
    {
        starInfos = null;
        Points.Clear();
        Colors.Clear();
        Sizes.Clear();
    });

    /// <summary>The Sun first; star i is point i of the cloud of stars.</summary>
    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static List<StarInfo> StarInfos => starInfos ??= LoadStarInfos();

    /// <inheritdoc cref="StarInfos"/>
    public static List<StarInfo> LoadStarInfos()
    {
        byte[] file = Utils.LoadBinaryFromReadOnlyAssets(Application.AssetPath(StarNamesFile))
            ?? throw new InvalidDataException($"{StarNamesFile} is missing.");
        using var reader = new StreamReader(new MemoryStream(file));
        return ReadStarInfos(reader);
    }

    /// <summary>
    /// Two counts that add up to the number of stars; then for each a line of remarks and "x y z radius", the place in
    /// light-years.
    /// </summary>
    public static List<StarInfo> ReadStarInfos(TextReader reader)
    {
        int count = (int)ReadNumbers(reader, 1)[0] + (int)ReadNumbers(reader, 1)[0];
        var stars = new List<StarInfo>();
        for (int i = 0; i < count; i++)
        {
            reader.ReadLine();
            float[] fields = ReadNumbers(reader, 4);
            var place = new Vector3(fields[0], fields[1], fields[2]) * (float)AstroConstants.LightYear;
            stars.Add(new StarInfo($"star{i}", AstroConstants.GalaToScreen * place, fields[3]));
        }

        return stars;
    }

    static float[] ReadNumbers(TextReader reader, int count)
    {
        string line = reader.ReadLine() ?? throw new InvalidDataException($"{StarNamesFile} ends too early.");
        string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (i >= fields.Length || !float.TryParse(fields[i], CultureInfo.InvariantCulture, out numbers[i]))
                throw new InvalidDataException($"{StarNamesFile}: \"{line}\" does not begin with {count} numbers.");
        }

        return numbers;
    }
}
