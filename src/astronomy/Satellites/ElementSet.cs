using System.Globalization;

namespace Tamu.Astronomy.Satellites;

/// <summary>A satellite's two-line element set. Angles are radians and the mean motion radians a minute.</summary>
public sealed class ElementSet
{
    /// <summary>The checksum in the last column is not needed, and some publishers leave it out.</summary>
    const int ShortestLine = 63;

    const double MinutesPerDay = 1440;

    ElementSet(string line1, string line2)
    {
        (Line1, Line2) = (line1, line2);
        NoradId = CatalogNumber(line1);
        if (CatalogNumber(line2) != NoradId)
            throw new FormatException($"The element lines are of two satellites, {NoradId} and {CatalogNumber(line2)}.");

        int year = (int)Number(line1[18..20], "epoch year", 0, 99);
        Epoch = AstroConstants.YearToJD(year + (year < 57 ? 2000 : 1900)) + (Number(line1[20..32], "epoch day", 0, 367) - 1);
        Drag = Number($"{line1[53]}.{line1[54..59].Replace(' ', '0')}", "drag term", -1, 1)
            * Math.Pow(10, Number(line1[59..61], "drag exponent", -9, 9));

        Inclination = Number(line2[8..16], "inclination", 0, 180) * MathEx.Deg2Rad;
        AscendingNode = Number(line2[17..25], "ascending node", 0, 360) * MathEx.Deg2Rad;
        Eccentricity = Number("." + line2[26..33].Replace(' ', '0'), "eccentricity", 0, 1);
        ArgumentOfPerigee = Number(line2[34..42], "argument of perigee", 0, 360) * MathEx.Deg2Rad;
        MeanAnomaly = Number(line2[43..51], "mean anomaly", 0, 360) * MathEx.Deg2Rad;
        MeanMotion = WithoutKozai(Number(line2[52..63], "mean motion", double.Epsilon, 100) * Math.Tau / MinutesPerDay);
    }

    /// <summary>The first line of the set, as read.</summary>
    public string Line1 { get; }

    /// <summary>The second line of the set, as read.</summary>
    public string Line2 { get; }

    /// <summary>The catalogue number in its five columns, such as "00005".</summary>
    public string NoradId { get; }

    /// <summary>A Julian date on the UTC clock.</summary>
    public double Epoch { get; }

    /// <summary>The drag term B*, in inverse Earth radii.</summary>
    public double Drag { get; }

    /// <summary>Radians, to the Earth's equator of date.</summary>
    public double Inclination { get; }

    /// <summary>The right ascension of the ascending node, in radians.</summary>
    public double AscendingNode { get; }

    /// <summary>The mean orbit's eccentricity.</summary>
    public double Eccentricity { get; }

    /// <summary>Radians.</summary>
    public double ArgumentOfPerigee { get; }

    /// <summary>Radians, at the epoch.</summary>
    public double MeanAnomaly { get; }

    /// <summary>Brouwer's mean motion in radians a minute, recovered from Kozai's, which the line carries.</summary>
    public double MeanMotion { get; }

    /// <summary>The period of one revolution, in days.</summary>
    public double PeriodDays => Math.Tau / MeanMotion / MinutesPerDay;

    /// <summary>In equatorial Earth radii.</summary>
    public double SemiMajorAxis => Wgs72.SemiMajorAxis(MeanMotion);

    /// <summary>Kilometres.</summary>
    public double SemiMajorAxisKm => SemiMajorAxis * Wgs72.Radius;

    /// <summary>The nearest the orbit comes to the Earth's centre, in kilometres.</summary>
    public double PerigeeKm => SemiMajorAxisKm * (1 - Eccentricity);

    /// <summary>The perigee lies below the Earth's equatorial radius: no satellite can follow such an orbit.</summary>
    public bool MeetsTheEarth => SemiMajorAxis * (1 - Eccentricity) < 1;

    /// <exception cref="FormatException">A line is malformed; the message says where.</exception>
    public static ElementSet Parse(string line1, string line2) => new(Checked(line1, '1'), Checked(line2, '2'));

    static string Checked(string line, char number)
    {
        line = line.Trim();
        if (line.Length < ShortestLine)
            throw new FormatException($"Element line {number} has only {line.Length} of its 69 characters.");
        if (line[0] != number || line[1] != ' ')
            throw new FormatException($"Element line {number} does not begin with its number.");
        return line;
    }

    static string CatalogNumber(string line)
    {
        // Some publishers pad the number with spaces in place of zeros.
        string digits = line[2..7].Trim().PadLeft(5, '0');
        if (digits.TrimStart('0').Length == 0 || !digits.All(char.IsAsciiLetterOrDigit))
            throw new FormatException($"The element set's catalogue number cannot be \"{line[2..7]}\".");
        return digits;
    }

    static double Number(string field, string name, double min, double max)
    {
        bool isNumber = double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out double value);
        if (isNumber && value >= min && value <= max)
            return value;
        throw new FormatException($"The element set's {name} cannot be \"{field.Trim()}\".");
    }

    double WithoutKozai(double meanMotion)
    {
        double cos = Math.Cos(Inclination);
        double oblateness = 0.75 * Wgs72.J2 * (3 * cos * cos - 1) / Math.Pow(1 - Eccentricity * Eccentricity, 1.5);
        double a = Wgs72.SemiMajorAxis(meanMotion);
        a *= MathEx.Polynomial(oblateness / (a * a), 1, -1.0 / 3, -1, -134.0 / 81);
        return meanMotion / (1 + oblateness / (a * a));
    }
}
