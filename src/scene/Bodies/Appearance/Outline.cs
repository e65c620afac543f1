/// <summary>A disc that faces the camera and exactly covers a sphere as the camera sees it.</summary>
readonly record struct Outline(Vector3 Centre, Vector3 ViewDirection, float Radius)
{
    /// <param name="shift">How far the disc stands before the plane of the sphere's horizon.</param>
    /// <returns>Null when the camera is inside the sphere.</returns>
    public static Outline? Of(Vector3 centre, float radius, Vector3 camera, float shift)
    {
        float distance = Vector3.Distance(centre, camera);
        if (!(distance > radius))
            return null;

        Vector3 view = (centre - camera) / distance;
        float horizon = radius * radius / distance;
        float horizonRadius = MathF.Sqrt(Math.Max(radius * radius - horizon * horizon, 0));
        float nearer = Math.Max(distance - horizon - shift, 0) / (distance - horizon);
        return new Outline(centre - view * (horizon + shift), view, horizonRadius * nearer);
    }

    /// <summary>Places a mesh of radius 1 that lies in its xz plane; its y axis then points away from the camera.</summary>
    public void Place(Transform disc, float scale = 1)
    {
        disc.LocalScale = Vector3.One * (Radius * scale);
        disc.Position = Centre;
        disc.Rotation = Quaternion.LookRotation(ViewDirection) * Quaternion.AngleAxis(90, Vector3.Right);
    }
}
