namespace Tamu.Astronomy;

/// <summary>How the air lifts what is seen near the horizon. Degrees, millibars and °C.</summary>
/// <remarks>Sæmundsson's and Bennett's formulas, faded out below the horizon so that nothing jumps.</remarks>
public static class Refraction
{
    /// <summary>
    /// Degrees. Below this geometric altitude the formula's input is held, and the correction fades out over <see
    /// cref="TransitionWidthGeo"/>.
    /// </summary>
    public const double MinGeoAltitude = -3.54;

    /// <summary>
    /// Degrees. Below this apparent altitude the formula's input is held, and the correction fades out over <see
    /// cref="TransitionWidthApp"/>.
    /// </summary>
    public const double MinAppAltitude = -3.21783;

    /// <summary>
    /// Degrees over which the forward correction fades to nothing below <see cref="MinGeoAltitude"/>.
    /// </summary>
    public const double TransitionWidthGeo = 1.46;

    /// <summary>
    /// Degrees over which the backward correction fades to nothing below <see cref="MinAppAltitude"/>.
    /// </summary>
    public const double TransitionWidthApp = 1.782170057296753;

    /// <summary>Degrees of refraction in this air for each arcminute in standard air.</summary>
    public static double Correction(double pressure, double temperature) => pressure / 1010 * 283 / (temperature + 273) / 60;

    /// <summary>The degrees to add to a geometric altitude in degrees.</summary>
    public static double ForwardCorrection(double altitude, double pressure, double temperature)
    {
        double h = Math.Max(altitude, MinGeoAltitude);
        double arcminutes = 1.02 / Math.Tan((h + 10.3 / (h + 5.11)) * MathEx.Deg2Rad) + 0.0019279;
        return arcminutes * Fade(altitude, MinGeoAltitude, TransitionWidthGeo) * Correction(pressure, temperature);
    }

    /// <summary>The geometric altitude of an apparent one, in degrees.</summary>
    public static double BackwardCorrection(double altitude, double pressure, double temperature)
    {
        double h = Math.Max(altitude, MinAppAltitude);
        double arcminutes = h > 0.22879
            ? 1 / Math.Tan((h + 7.31f / (h + 4.4f)) * MathEx.Deg2Rad) + 0.0013515f
            : MathEx.Polynomial(h, 34.341f, -11.308f, 8.052f, 13.599f, 4.9746f, 0.7662f, 0.0444f);
        return altitude - arcminutes * Fade(altitude, MinAppAltitude, TransitionWidthApp) * Correction(pressure, temperature);
    }

    static double Fade(double altitude, double lowest, double width) => MathEx.clamp01(1 + (altitude - lowest) / width);
}
