namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// A moon's mean elements about its Laplace plane, at J2000: kilometres, degrees, degrees a day (and a day squared for
/// the mean longitude's tidal drift); the plane's pole is a J2000 right ascension and declination that drift by degrees a
/// century.
/// </summary>
/// <remarks>
/// The node and the longitude of pericentre are counted from the plane's ascending node on the Earth's equator, the
/// pericentre and the mean longitude along the node and then the orbit. <see cref="NodeSine"/> and
/// <see cref="NodeCosine"/> are degrees of mean longitude that swing with the node.
/// </remarks>
public sealed record LaplacePlaneElements(
    double A, double E, double Inclination,
    double Node, double NodeRate, double Pericentre, double PericentreRate,
    double MeanLongitude, double Motion, double Drift, double NodeSine, double NodeCosine,
    double PoleRa, double PoleDec, double PoleRaRate, double PoleDecRate);

/// <summary>
/// A moon on an ellipse whose node and pericentre turn steadily about a Laplace plane that follows its planet's pole, in
/// kilometres from the planet on the Earth's J2000 equator.
/// </summary>
public sealed class LaplacePlaneOrbit(LaplacePlaneElements elements, double period)
    : CachingOrbit(period, BoundingRadiusSlack * elements.A * (1 + elements.E))
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        LaplacePlaneElements m = elements;
        double days = jd - AstroConstants.J2000, centuries = days / 36525;
        double node = (m.Node + m.NodeRate * days) * MathEx.Deg2Rad;
        double pericentre = (m.Pericentre + m.PericentreRate * days) * MathEx.Deg2Rad;
        double longitude = m.MeanLongitude + m.Motion * days + m.Drift * days * days
            + m.NodeSine * Math.Sin(node) + m.NodeCosine * Math.Cos(node);
        double poleRa = m.PoleRa + m.PoleRaRate * centuries, poleDec = m.PoleDec + m.PoleDecRate * centuries;

        QuaternionD plane = QuaternionD.YRotation((poleRa + 90) * MathEx.Deg2Rad) * QuaternionD.XRotation((90 - poleDec) * MathEx.Deg2Rad);
        QuaternionD orbit = QuaternionD.YRotation(node) * QuaternionD.XRotation(m.Inclination * MathEx.Deg2Rad)
            * QuaternionD.YRotation(pericentre - node);
        Vector3D onEllipse = EllipticalOrbit.NearlyCircularPosition(m.A, m.E, longitude * MathEx.Deg2Rad - pericentre, steps: 4);
        return plane * orbit * onEllipse;
    }
}
