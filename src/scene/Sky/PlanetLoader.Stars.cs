using System.Globalization;
using Tamu.Astronomy;
using Tamu.MathLib;

// The catalogue of named stars.
public static partial class PlanetLoader
{
    const string StarNamesFile = "StarNames.txt", StarMotionsFile = "StarMotions.txt";

    static List<StarInfo>? starInfos;
    static Dictionary<int, Vector3D>? starMotions;

    static PlanetLoader() => Runtime.OnReset(() =>
    {
        (starInfos, starMotions) = (null, null);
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
        return ReadStarInfos(reader, StarMotions);
    }

    /// <summary>
    /// The velocities of the stars of the cloud that move, by their index, in scene units a Julian year. Empty, with an
    /// error in the log, when the file is missing or damaged: the stars then stand at their places of J2000.
    /// </summary>
    public static Dictionary<int, Vector3D> StarMotions => starMotions ??= LoadStarMotions();

    static Dictionary<int, Vector3D> LoadStarMotions()
    {
        try
        {
            byte[] file = Utils.LoadBinaryFromReadOnlyAssets(Application.AssetPath(StarMotionsFile))
                ?? throw new InvalidDataException("it is missing");
            using var reader = new StreamReader(new MemoryStream(file));
            return ReadStarMotions(reader);
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The stars stand still: {StarMotionsFile} cannot be used: {failure.Message}.");
            return [];
        }
    }

    /// <summary>A count, then for each moving star "index x y z", its velocity in light-years a year in the file's axes.</summary>
    /// <exception cref="InvalidDataException">The text is malformed.</exception>
    public static Dictionary<int, Vector3D> ReadStarMotions(TextReader reader)
    {
        int count = (int)ReadNumbers(reader, 1, StarMotionsFile)[0];
        var motions = new Dictionary<int, Vector3D>(count);
        for (int i = 0; i < count; i++)
        {
            float[] fields = ReadNumbers(reader, 4, StarMotionsFile);
            var velocity = new Vector3(fields[1], fields[2], fields[3]) * (float)AstroConstants.LightYear;
            motions[(int)fields[0]] = AstroConstants.GalaToScreen * velocity;
        }

        return motions;
    }

    /// <summary>
    /// Two counts that add up to the number of stars; then for each a line of remarks and "x y z radius", the place in
    /// light-years.
    /// </summary>
    /// <param name="motions">The velocities of those that move, by their index.</param>
    public static List<StarInfo> ReadStarInfos(TextReader reader, IReadOnlyDictionary<int, Vector3D>? motions = null)
    {
        int count = (int)ReadNumbers(reader, 1)[0] + (int)ReadNumbers(reader, 1)[0];
        var stars = new List<StarInfo>();
        for (int i = 0; i < count; i++)
        {
            reader.ReadLine();
            float[] fields = ReadNumbers(reader, 4);
            var place = new Vector3(fields[0], fields[1], fields[2]) * (float)AstroConstants.LightYear;
            stars.Add(new StarInfo($"star{i}", AstroConstants.GalaToScreen * place, fields[3], motions?.GetValueOrDefault(i) ?? default));
        }

        return stars;
    }

    static float[] ReadNumbers(TextReader reader, int count, string file = StarNamesFile)
    {
        string line = reader.ReadLine() ?? throw new InvalidDataException($"{file} ends too early.");
        string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (i >= fields.Length || !float.TryParse(fields[i], CultureInfo.InvariantCulture, out numbers[i]))
                throw new InvalidDataException($"{file}: \"{line}\" does not begin with {count} numbers.");
        }

        return numbers;
    }
}
