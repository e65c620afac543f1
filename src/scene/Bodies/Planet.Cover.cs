// A body wholly behind the globe in view shows nothing: its parts are not drawn, so neither its turn nor the Sun's over it
// calls for a picture that would look as the last one.
public sealed partial class Planet
{
    /// <summary>In pixels: how far within the globe's outline a body behind it must lie, for the smoothed edge and rounding.</summary>
    public const float CoverMargin = 3;

    readonly List<MeshRenderer> drawnParts = [];
    readonly List<MeshRenderer> coveredParts = [];

    /// <summary>Whether its parts are put away because a nearer globe hides all of them.</summary>
    public bool IsCovered => coveredParts.Count > 0;

    /// <summary>Whether this body's globe hides all that lies wholly behind its outline: a whole, opaque sphere.</summary>
    public bool CanCover => IsGlobe && !IsStar && !IsArtificialSatellite && !IsComet && IsSurfaceActive && !IsCutOpen
        && Visibility >= 1 && Radius > 0;

    /// <summary>Puts the drawn parts away while a globe hides them all from the eye, and back as soon as any of them may show.</summary>
    /// <param name="globe">The globe that may hide it, or null where none does.</param>
    /// <param name="margin">In radians at the eye: how far within the globe's outline all of it must lie.</param>
    public void CoverBehind(Planet? globe, Vector3 eye, float margin)
    {
        bool covered = globe is not null && globe != this && LiesBehind(globe, eye, margin);
        if (covered == IsCovered)
            return;
        if (covered)
        {
            foreach (var part in drawnParts)
            {
                if (part.Enabled)
                {
                    part.Enabled = false;
                    coveredParts.Add(part);
                }
            }
            return;
        }
        foreach (var part in coveredParts)
        {
            if (!part.IsDestroyed)
                part.Enabled = true;
        }
        coveredParts.Clear();
    }

    bool LiesBehind(Planet globe, Vector3 eye, float margin)
    {
        // A star lights what lies round it, and a comet's tail reaches far from its head.
        if (TiltTransform is null || !IsSurfaceActive || IsStar || IsComet)
            return false;
        float globeRadius = globe.Radius * Math.Min(globe.ScaleVector.x, Math.Min(globe.ScaleVector.y, globe.ScaleVector.z));
        float ownRadius = Radius * Math.Max(ScaleVector.x, Math.Max(ScaleVector.y, ScaleVector.z));
        if (!Hides(eye, globe.LastPosition, globeRadius, LastPosition, ownRadius, margin))
            return false;

        // Rings, air and halo reach beyond the surface: all of what is drawn must lie behind the outline. The list is filled
        // afresh each frame, or it would grow by all the parts with every frame spent near the outline.
        drawnParts.Clear();
        TiltTransform.SceneObject.GetComponentsInChildren(drawnParts);
        float reach = ownRadius;
        foreach (var part in drawnParts)
        {
            // A shader that moves vertices may draw beyond the bounds. The halo's reaches out by a third of its disc at most,
            // and is drawn nearer along the line of sight by less than the disc's radius: twice the bounds hold both.
            if (!part.FrustumCulling)
                return false;
            var bounds = part.Bounds;
            float grown = _halo is not null && part.Transform == _halo.Part.Transform ? 2 : 1;
            reach = Math.Max(reach, Vector3.Distance(bounds.Center, LastPosition) + grown * bounds.Extents.Magnitude);
        }
        return Hides(eye, globe.LastPosition, globeRadius, LastPosition, reach, margin);
    }

    /// <summary>
    /// Whether a sphere seen from the eye lies wholly behind the outline of a nearer one, by a margin: all of it farther than
    /// the nearer one's centre, and within the cone of its outline.
    /// </summary>
    /// <param name="margin">In radians at the eye.</param>
    public static bool Hides(Vector3 eye, Vector3 globeCentre, float globeRadius, Vector3 centre, float radius, float margin)
    {
        var (toGlobe, toBody) = (globeCentre - eye, centre - eye);
        float globeDistance = toGlobe.Magnitude, distance = toBody.Magnitude;
        if (globeDistance <= globeRadius || distance - radius <= globeDistance)
            return false;
        float apart = MathF.Atan2(Vector3.Cross(toGlobe, toBody).Magnitude, Vector3.Dot(toGlobe, toBody));
        return apart + MathF.Asin(radius / distance) + margin < MathF.Asin(globeRadius / globeDistance);
    }
}
