namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The time arguments, and the angles in degrees, that the theories of Saturn's moons share at a Julian date.</summary>
public readonly struct SaturnianElements(double jd)
{
    /// <summary>Days from JD 2411093.0.</summary>
    public double t1 => jd - 2411093;

    /// <summary>Julian years from JD 2411093.0.</summary>
    public double t2 => t1 / 365.25;

    /// <summary>The year as a decimal, 1950.0 at B1950.0.</summary>
    public double t3 => (jd - 2433282.423) / 365.25 + 1950;

    /// <summary>Days from JD 2411368.0.</summary>
    public double t4 => jd - 2411368;

    /// <summary>Julian years from JD 2411368.0.</summary>
    public double t5 => t4 / 365.25;

    /// <summary>Days from JD 2415020.0 (1900 January 0.5).</summary>
    public double t6 => jd - 2415020;

    /// <summary>Julian centuries from 1900 January 0.5.</summary>
    public double t7 => t6 / 36525;

    /// <summary>Julian years from 1900 January 0.5.</summary>
    public double t8 => t6 / 365.25;

    /// <summary>Julian years from JD 2442000.5.</summary>
    public double t9 => (jd - 2442000.5) / 365.25;

    /// <summary>Days from JD 2409786.0.</summary>
    public double t10 => jd - 2409786;

    /// <summary>Julian centuries from JD 2409786.0.</summary>
    public double t11 => t10 / 36525;

    /// <summary>Degrees.</summary>
    public double W0 => 5.095 * (t3 - 1866.39);

    /// <summary>Degrees.</summary>
    public double W1 => 74.4 + 32.39 * t2;

    /// <summary>Degrees.</summary>
    public double W2 => 134.3 + 92.62 * t2;

    /// <summary>Degrees.</summary>
    public double W3 => 42 - 0.5118 * t5;

    /// <summary>Degrees.</summary>
    public double W4 => 276.59 + 0.5118 * t5;

    /// <summary>Degrees.</summary>
    public double W5 => 267.2635 + 1222.1136 * t7;

    /// <summary>Degrees.</summary>
    public double W6 => 175.4762 + 1221.5515 * t7;

    /// <summary>Degrees.</summary>
    public double W7 => 2.4891 + 0.002435 * t7;

    /// <summary>Degrees.</summary>
    public double W8 => 113.35 - 0.2597 * t7;

    /// <summary>Titan's mean longitude, in degrees.</summary>
    public double TitanLongitude => 261.1582 + 22.57697855 * t4;
}
