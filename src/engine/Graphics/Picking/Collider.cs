namespace Tamu.Engine;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A shape in its object's space that rays can hit from outside.</summary>
public abstract class Collider : Component
{
    /// <summary>False while the collider is disabled or its object inactive.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled)
            return false;

        // Starting from the ray's point nearest to the object keeps the digits, however far away the camera is.
        ref readonly var pose = ref Transform.WorldPose;
        var (o, d) = (ray.Origin, ray.Direction);
        double x = o.x - pose.M03, y = o.y - pose.M13, z = o.z - pose.M23;
        double ahead = -(x * d.x + y * d.y + z * d.z) / ((double)d.x * d.x + (double)d.y * d.y + (double)d.z * d.z);
        var nearest = new Vector3((float)(x + ahead * d.x), (float)(y + ahead * d.y), (float)(z + ahead * d.z));
        var toLocal = pose.Inverse;
        var step = toLocal.MultiplyVector(d);
        if (step == Vector3.Zero || Enter(new Ray(toLocal.MultiplyVector(nearest), step)) is not { } local)
            return false;

        float beyond = local / step.Magnitude;
        hit = new RaycastHit(this, pose.Translation + nearest + d * beyond, (float)(ahead + beyond));
        return hit.Distance >= 0 && hit.Distance <= maxDistance;
    }

    /// <summary>Where the whole line of the ray first enters the shape, perhaps behind its origin; null for a miss.</summary>
    protected abstract float? Enter(Ray line);
}
