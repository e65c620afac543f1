using System.Runtime.CompilerServices;

/// <summary>What the bodies tell their shaders.</summary>
static class SurfaceProperties
{
    public static readonly ShaderProperty BackColor = "_BackColor", CloudsColor = "_CloudsCol", CloudsTex = "_CloudsTex";
    public static readonly ShaderProperty LightPos = "_LightPos", SunDirection = "_SunDirection";
    public static readonly ShaderProperty RingsTex = "_SecondTex", RingsEdges = "_RingsEdges";

    /// <summary>1 where the surface shader may smooth a globe's outline.</summary>
    public static readonly ShaderProperty Round = "_Round";

    // The Sun's direction in each material's surface axes when its turn last counted as a change of the picture.
    static readonly ConditionalWeakTable<Material, StrongBox<Vector3>> countedSunlight = new();

    /// <summary>Gives the direction of the Sun in the surface's own axes, in whichever form the shader reads.</summary>
    /// <param name="screenRadius">
    /// The surface's radius on screen in pixels, where the view may turn with the surface, as it does about a selected body
    /// while the clock runs: the Sun's turn over it then counts as a change once it has moved the line between day and
    /// night by a visible step. Zero where the surface's own turn on screen calls for the new frames.
    /// </param>
    public static void SetSunlight(Material material, Transform surface, Vector3 sunPosition, float packedAlpha,
        float screenRadius = 0)
    {
        var direction = DirectionFrom(surface, sunPosition);
        bool turned = screenRadius > 0 && TurnedVisibly(material, direction, screenRadius);
        if (material.HasProperty(LightPos))
        {
            var light = (Vector4)direction with { w = 1 };
            if (turned)
                material.SetVector(LightPos, light);
            else
                material.SetFollowingVector(LightPos, light);
        }

        if (material.HasProperty(SunDirection))
        {
            Vector3 sun = surface.InverseTransformPoint(sunPosition).Normalized / 2;
            var packed = new Color(0.5f - sun.x, 0.5f - sun.y, 0.5f + sun.z, packedAlpha);
            if (material.GetColor(SunDirection).a == packedAlpha && !turned)
                material.SetFollowingVector(SunDirection, packed);
            else
                material.SetColor(SunDirection, packed);
        }
    }

    /// <summary>Whether the Sun has turned, since its turn last counted, by more than a picture may lag on the globe.</summary>
    static bool TurnedVisibly(Material material, Vector3 direction, float screenRadius)
    {
        if (!countedSunlight.TryGetValue(material, out var counted))
        {
            countedSunlight.Add(material, new StrongBox<Vector3>(direction));
            return false;
        }
        // The line between day and night moves over the disc by its radius times the angle, which is its sine when small.
        float sine = Vector3.Dot(counted.Value, direction) < 0 ? 1 : Vector3.Cross(counted.Value, direction).Magnitude;
        if (sine * screenRadius <= Redraw.Tolerance)
            return false;
        counted.Value = direction;
        return true;
    }

    /// <summary>The unit vector to a point, in the part's own axes; zero at the part's centre.</summary>
    public static Vector3 DirectionFrom(Transform part, Vector3 point) =>
        part.InverseTransformDirection((point - part.Position).Normalized);
}
