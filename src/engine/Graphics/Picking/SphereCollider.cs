/*
 * Finds where a line enters a sphere by stepping back from its point nearest the centre, which
 * takes a direction of unit length.
 */
namespace Tamu.Engine;

/// <summary>A sphere, or under an uneven scale an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 1;

    protected override float? Enter(Ray line)
    {
        float nearest = Vector3.Dot(Center - line.Origin, line.Direction);
        float halfChordSquared = Radius * Radius - (line.GetPoint(nearest) - Center).SqrMagnitude;
        return halfChordSquared >= 0 ? nearest - MathF.Sqrt(halfChordSquared) : null;
    }
}
