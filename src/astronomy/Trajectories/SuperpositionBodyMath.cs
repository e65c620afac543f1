namespace Tamu.Astronomy;

/// <summary>The sum of two models, valid where both are.</summary>
public class SuperpositionBodyMath : BaseBodyMath
{
    readonly IBodyMath parentBody;
    readonly IBodyMath childBody;

    /// <summary>The child's position added to the parent's.</summary>
    public SuperpositionBodyMath(IBodyMath parentBody, IBodyMath childBody)
    {
        (this.parentBody, this.childBody) = (parentBody, childBody);
        MinValidDate = Math.Max(parentBody.MinValidDate, childBody.MinValidDate);
        MaxValidDate = Math.Min(parentBody.MaxValidDate, childBody.MaxValidDate);
        curvature = Legs.SharpCurvature;
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) => parentBody.GetPosition(jd) + childBody.GetPosition(jd);

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd) => Math.Max(parentBody.OrbitPeriod(jd), childBody.OrbitPeriod(jd));

    /// <inheritdoc/>
    public override double OrbitSize(double jd) => parentBody.OrbitSize(jd) + childBody.OrbitSize(jd);
}
