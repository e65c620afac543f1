/*
 * Follows the slow change of mean motion and mean anomaly that a few sine terms of the Earth's
 * field cause in a resonant orbit. Of picks the case and builds its terms once; Apply then carries
 * a resonant angle and the mean motion forward with Advance, and Offset converts between that
 * angle and the mean anomaly. The node and perigee handed to Apply must already stand at the time
 * asked for, so DeepSpace adds its drifts first. The last whole step is kept between calls, and
 * later times on the same side of the epoch go on from it.
 */
using static System.Math;

namespace Tamu.Astronomy.Satellites;

/// <summary>
/// The push of the Earth's uneven field on an orbit of one day or half a day, integrated from the epoch in steps of 12 hours.
/// </summary>
sealed class Resonance
{
    /// <summary>
    /// Sgp4 refuses spans over 200 years, so one call takes at most 146,100 of these steps.
    /// </summary>
    const double StepMinutes = 720;

    readonly ElementSet set;
    readonly Term[] terms;
    /// <summary>
    /// The Earth's share alone, without the Sun's and Moon's, whereas angleDrift is built from the
    /// sum of all three.
    /// </summary>
    readonly double perigeeRate;
    readonly double siderealTime;

    // The resonant angle is M + revolutions × (Ω − θ) + perigeeShare × ω.
    readonly int revolutions;
    /// <summary>
    /// One for the one-day case. Zero for half a day, where each term brings its own multiple of
    /// the perigee instead.
    /// </summary>
    readonly int perigeeShare;
    readonly double angleDrift;

    readonly State atEpoch;
    /// <summary>
    /// Stands at a whole multiple of StepMinutes from the epoch, on either side.
    /// </summary>
    State reached;

    Resonance(ElementSet set, MeanElements rates, double perigeeRate, int revolutionsADay, Term[] terms)
    {
        (this.set, this.terms, this.perigeeRate) = (set, terms, perigeeRate);
        (revolutions, perigeeShare) = (revolutionsADay, revolutionsADay == 1 ? 1 : 0);
        siderealTime = Wgs72.SiderealTime(set.Epoch);
        // The mean motion is taken out because Advance adds the current, changing one; left in, it
        // would count twice.
        angleDrift = rates.Anomaly + Offset(rates.Node, rates.Perigee, Wgs72.RotationRate) - set.MeanMotion;
        double angle = set.MeanAnomaly + Offset(set.AscendingNode, set.ArgumentOfPerigee, siderealTime);
        reached = atEpoch = new State(0, angle % Tau, set.MeanMotion);
    }

    /// <summary>Null for an orbit that is in neither resonance.</summary>
    public static Resonance? Of(ElementSet set, MeanElements rates, double perigeeRate) => set.MeanMotion switch
    {
        > 0.0034906585 and < 0.0052359877 => new(set, rates, perigeeRate, 1, SynchronousTerms(set)),
        >= 8.26e-3 and <= 9.24e-3 when set.Eccentricity >= 0.5 => new(set, rates, perigeeRate, 2, HalfDayTerms(set)),
        _ => null,
    };

    /// <summary>Replaces the mean anomaly and answers the mean motion.</summary>
    public double Apply(ref MeanElements mean, double minutes)
    {
        // Always integrating away from the epoch makes the answer independent of earlier questions.
        if (minutes * reached.Minutes <= 0 || Abs(minutes) < Abs(reached.Minutes))
            reached = atEpoch;
        // For 2000 minutes this stops at 1440 and leaves 560. A later call for 2500 goes on from
        // 1440 to 2160, but one for 1000 starts again from the epoch.
        while (Abs(minutes - reached.Minutes) >= StepMinutes)
            reached = Advance(reached, CopySign(StepMinutes, minutes));

        // The partial step is not stored in reached, which would shift the 12-hour grid for later
        // calls.
        State now = Advance(reached, minutes - reached.Minutes);
        // Undoes the constructor's Offset with the node, perigee and sidereal time of this moment.
        // Dropping whole turns is harmless, as revolutions is an integer.
        mean.Anomaly = now.Angle - Offset(mean.Node, mean.Perigee, (siderealTime + minutes * Wgs72.RotationRate) % Tau);
        return now.MeanMotion;
    }

    static Term[] SynchronousTerms(ElementSet set)
    {
        (double sin, double cos) = SinCos(set.Inclination);
        double e2 = set.Eccentricity * set.Eccentricity;
        double a = set.SemiMajorAxis;
        // Each term's leading factor (1, 2 or 3) equals its Angles, and its phase is a longitude
        // times the same number.
        double scale = 3 * Pow(set.MeanMotion / a, 2);
        // Over the equator cos is 1, and the three functions are 3, -1.5 and 15; at 180 degrees
        // they all vanish.
        double f220 = 0.75 * Pow(1 + cos, 2);
        double f311 = 0.9375 * sin * sin * (1 + 3 * cos) - 0.75 * (1 + cos);
        double f330 = 1.875 * Pow(1 + cos, 3);
        return
        [
            new(scale * f311 * (1 + 2 * e2) * 2.1460748e-6 / a, 0, 1, 0.13130908),
            new(2 * scale * f220 * MathEx.Polynomial(e2, 1, -2.5, 0.8125) * 1.7891679e-6, 0, 2, 2 * 2.8843198),
            new(3 * scale * f330 * MathEx.Polynomial(e2, 1, -6, 6.60937) * 2.2123015e-7 / a, 0, 3, 3 * 0.37448087),
        ];
    }

    static Term[] HalfDayTerms(ElementSet set)
    {
        (double sin, double cos) = SinCos(set.Inclination);
        (double sin2, double e, double a) = (sin * sin, set.Eccentricity, set.SemiMajorAxis);

        // The functions of the inclination.
        double f220 = 0.75 * Pow(1 + cos, 2);
        double f221 = 1.5 * sin2;
        double f321 = 1.875 * sin * OfCos(1, -2, -3);
        double f322 = -1.875 * sin * OfCos(1, 2, -3);
        double f441 = 35 * sin2 * f220;
        double f442 = 39.375 * sin2 * sin2;
        double f522 = 9.84375 * sin * (sin2 * OfCos(1, -2, -5) + 0.33333333 * OfCos(-2, 4, 6));
        double f523 = sin * (4.92187512 * sin2 * OfCos(-2, -4, 10) + 6.56250012 * OfCos(1, 2, -3));
        double f542 = 29.53125 * sin * OfCos(2, -8, -12, 8, 10);
        double f543 = 29.53125 * sin * OfCos(-2, -8, 12, 8, -10);

        // The functions of the eccentricity, fitted piecewise.
        bool low = e <= 0.65;
        // Of admits no eccentricity below 0.5, so the fits need not hold there.
        double g201 = -0.306 - (e - 0.64) * 0.44;
        // The two fits nearly meet: at 0.65 they give 1.888 and 1.891. Moving a limit without
        // refitting would open a jump.
        double g211 = low ? OfE(3.616, -13.247, 16.29) : OfE(-72.099, 331.819, -508.738, 266.724);
        double g310 = low ? OfE(-19.302, 117.39, -228.419, 156.591) : OfE(-346.844, 1582.851, -2415.925, 1246.113);
        double g322 = low ? OfE(-18.9068, 109.7927, -214.6334, 146.5816) : OfE(-342.585, 1554.908, -2366.899, 1215.972);
        double g410 = low ? OfE(-41.122, 242.694, -471.094, 313.953) : OfE(-1052.797, 4758.686, -7193.992, 3651.957);
        double g422 = low ? OfE(-146.407, 841.88, -1629.014, 1083.435) : OfE(-3581.69, 16178.11, -24462.77, 12422.52);
        double g520 = low ? OfE(-532.114, 3017.977, -5740.032, 3708.276)
            : e > 0.715 ? OfE(-5149.66, 29936.92, -54087.36, 31324.56) : OfE(1464.74, -4664.75, 3763.64);
        double g521 = e < 0.7 ? OfE(-822.71072, 4568.6173, -8491.4146, 5337.524)
            : OfE(-51752.104, 218913.95, -309468.16, 146349.42);
        double g532 = e < 0.7 ? OfE(-853.666, 4690.25, -8624.77, 5341.4) : OfE(-40023.88, 170470.89, -242699.48, 115605.82);
        double g533 = e < 0.7 ? OfE(-919.2277, 4988.61, -9064.77, 5542.21) : OfE(-37995.78, 161616.52, -229838.2, 109377.94);

        // The strengths of the tesseral harmonics.
        double scale = 3 * Pow(set.MeanMotion / a, 2);
        // The power of a in the divisor, counting the square in scale, equals the first digit of
        // the name: j32 falls with the cube.
        double j22 = scale * 1.7891679e-6;
        double j32 = scale * 3.7393792e-7 / a;
        double j44 = 2 * scale * 7.3636953e-9 / (a * a);
        double j52 = scale * 1.1428639e-7 / (a * a * a);
        double j54 = 2 * scale * 2.1765803e-9 / (a * a * a);
        // Perigees is the first digit of the f function's name less twice the last, and Angles
        // half the middle one: f322 gives 3 - 4 = -1 and 1.
        return
        [
            new(j22 * f220 * g201, 2, 1, 5.7686396), new(j22 * f221 * g211, 0, 1, 5.7686396),
            new(j32 * f321 * g310, 1, 1, 0.95240898), new(j32 * f322 * g322, -1, 1, 0.95240898),
            new(j44 * f441 * g410, 2, 2, 1.8014998), new(j44 * f442 * g422, 0, 2, 1.8014998),
            new(j52 * f522 * g520, 1, 1, 1.050833), new(j52 * f523 * g532, -1, 1, 1.050833),
            new(j54 * f542 * g521, 1, 2, 4.4108898), new(j54 * f543 * g533, -1, 2, 4.4108898),
        ];

        // Coefficients run from the constant upwards: OfCos(1, -2, -3) is 1 - 2 cos - 3 cos².
        double OfCos(params ReadOnlySpan<double> coefficients) => MathEx.Polynomial(cos, coefficients);

        double OfE(params ReadOnlySpan<double> coefficients) => MathEx.Polynomial(e, coefficients);
    }

    /// <summary>
    /// Being linear, it serves for angles and for their rates alike.
    /// </summary>
    double Offset(double node, double perigee, double earthAngle) => revolutions * (node - earthAngle) + perigeeShare * perigee;

    /// <summary>One step of a second-order Taylor series.</summary>
    State Advance(State from, double dt)
    {
        // Taken at the start of the step and held through it; jerk therefore counts only the
        // motion of the resonant angle.
        double perigee = set.ArgumentOfPerigee + perigeeRate * from.Minutes;
        double angleRate = from.MeanMotion + angleDrift;
        double acceleration = 0;
        double jerk = 0;
        foreach (Term term in terms)
        {
            (double sin, double cos) = SinCos(term.Perigees * perigee + term.Angles * from.Angle - term.Phase);
            acceleration += term.Amplitude * sin;
            jerk += term.Amplitude * term.Angles * cos * angleRate;
        }

        // A negative dt runs backwards by the same formulas, and zero returns the state unchanged.
        return new State(
            from.Minutes + dt,
            from.Angle + (angleRate + acceleration * dt / 2) * dt,
            from.MeanMotion + (acceleration + jerk * dt / 2) * dt);
    }

    /// <summary>Amplitude × sin(Perigees × ω + Angles × the resonant angle − Phase), a share of the mean motion's rate.</summary>
    readonly record struct Term(double Amplitude, int Perigees, int Angles, double Phase);

    readonly record struct State(double Minutes, double Angle, double MeanMotion);
}
