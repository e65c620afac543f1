/// <summary>The shapes of the bodies that are not round. Each has a mean radius of about 1.</summary>
static class BodyShapes
{
    // The three semi-axes, in any unit; the shortest is the axis of spin, and a moon's longest points at its planet.
    static readonly Dictionary<string, Vector3> Axes = new()
    {
        ["Phobos"] = new(13, 9.1f, 11.4f),
        ["Deimos"] = new(7.8f, 5.1f, 6),
        ["Hyperion"] = new(180, 103, 133),
        ["Larissa"] = new(108, 84, 102),
        ["Proteus"] = new(218, 201, 208),
        ["Nereid"] = new(180, 160, 170),
        ["Haumea"] = new(1050, 537, 840),
        ["Eros"] = new(17, 5.6f, 5.6f),
        ["Golevka"] = new(35, 25, 25),
        ["Ida"] = new(30, 9.3f, 12.7f),
        ["Kleopatra"] = new(138, 39, 47),
        ["CometHalebopp"] = new(33, 27, 30),
        ["CometBorrelly"] = new(4, 1.6f, 1.6f),
        ["CometHalley"] = new(7.5f, 4, 4),
        ["CometIkeyazhang"] = new(12, 8, 9),
    };

    /// <summary>A template's mesh levels, coarsest first, mapped as <see cref="BodyMeshes.Direction"/>.</summary>
    public static Mesh[] Irregular(string templateName)
    {
        Vector3 axes = Axes[templateName];
        return [Ellipsoid(axes / Math.Max(MathF.Cbrt(axes.x * axes.y * axes.z), axes.x / 1.4f))];
    }

    /// <summary>The mesh levels of the satellite with that template: it flies along +z with +y to the Earth.</summary>
    public static Mesh[] Satellite(string templateName) => [Ellipsoid(new Vector3(0.4f, 0.4f, 1))];

    static Mesh Ellipsoid(Vector3 axes)
    {
        var mesh = new Mesh();
        mesh.Append(BodyMeshes.Globes[2], Matrix4x4.Scale(axes));
        return mesh;
    }
}
