using System.Globalization;
using Tamu.Astronomy.Satellites;
using Tamu.MathLib;

/// <summary>A named two-line element set, ready to be propagated.</summary>
public sealed class SatelliteOrbit
{
    const double MinutesPerDay = 24 * 60;

    readonly ElementSet elements;
    readonly Sgp4 propagator;

    /// <exception cref="FormatException">The lines are not an element set.</exception>
    public SatelliteOrbit(string name, string line1, string line2)
    {
        (Name, Line1, Line2) = (name, line1, line2);
        elements = ElementSet.Parse(line1, line2);
        propagator = new Sgp4(elements);
    }

    public string Name { get; }
    public string Line1 { get; }
    public string Line2 { get; }

    /// <summary>The catalogue number, in five digits.</summary>
    public string NoradId => elements.NoradId;

    /// <summary>A Julian date.</summary>
    public double Epoch => elements.Epoch;

    /// <summary>In days.</summary>
    public double Period => elements.PeriodDays;

    /// <summary>The nearest the orbit comes to the Earth's centre at its epoch, in kilometres.</summary>
    public double PerigeeKm => elements.PerigeeKm;

    /// <inheritdoc cref="ElementSet.MeetsTheEarth"/>
    public bool MeetsTheEarth => elements.MeetsTheEarth;

    /// <summary>
    /// Kilometres from the Earth's centre, on the true equator and mean equinox of the date; null when the orbit has decayed.
    /// </summary>
    public Vector3D? PositionAt(double jd) =>
        propagator.TryPropagate((jd - Epoch) * MinutesPerDay, out var position, out _) ? position : null;

    /// <summary>The set this one was moved from, which stays true about its own epoch; null for a measured set.</summary>
    public SatelliteOrbit? TrueSet { get; private init; }

    /// <summary>The orbit without drag, as if measured on another day: true in size and tilt, not in the place on it.</summary>
    public SatelliteOrbit MovedTo(DateTime day)
    {
        string epoch = string.Create(CultureInfo.InvariantCulture, $"{day.Year % 100:00}{day.DayOfYear:000}.00000000");
        // A line may come short of its element number and checksum, or with spaces around it.
        string first = Line1.Trim().PadRight(68);
        string line = $"{first[..18]}{epoch}  .00000000  00000-0  00000-0{first[61..68]}";
        int checksum = line.Sum(symbol => symbol == '-' ? 1 : char.IsAsciiDigit(symbol) ? symbol - '0' : 0) % 10;
        return new SatelliteOrbit(Name, line + checksum, Line2) { TrueSet = TrueSet ?? this };
    }
}
