/// <summary>How a kind of world takes the light.</summary>
/// <param name="Relief">Scales the slopes of the bump map.</param>
/// <param name="Twilight">Half the width of the terminator, in radians.</param>
/// <param name="Dust">0 shades like a matt ball; 1 like bare regolith, which is bright right up to the limb.</param>
/// <param name="LimbDarkening">0 to 1.</param>
/// <param name="Haze">The colour of the air seen against the disc near the limb; its alpha is its strength.</param>
/// <param name="Halo">The strength of the glow beyond the limb.</param>
sealed record SurfaceLook(float Relief, float Twilight, float Dust, float LimbDarkening, Color Haze = default, float Halo = 0)
{
    static readonly ShaderProperty Shading = "_Shading", HazeColor = "_HazeColor";

    static readonly SurfaceLook Airless = new(1, 0.035f, 0.55f, 0);
    static readonly SurfaceLook Giant = new(0, 0.12f, 0.1f, 0.55f);
    static readonly SurfaceLook Star = new(0, 0, 0, 0, Halo: 1);

    [ProcessWide("a table of constants")]
    static readonly Dictionary<string, SurfaceLook> ByName = new()
    {
        ["sun"] = Star,
        ["earth"] = new(1, 0.1f, 0.15f, 0, Halo: 0.9f),
        ["venus"] = new(0.2f, 0.2f, 0.3f, 0.25f, new Color(1, 0.93f, 0.78f, 0.35f), 0.55f),
        ["mars"] = new(1, 0.07f, 0.25f, 0.1f, new Color(0.93f, 0.76f, 0.66f, 0.4f), 0.35f),
        ["jupiter"] = Giant with { Haze = new Color(0.62f, 0.66f, 0.74f, 0.25f) },
        ["saturn"] = Giant with { Haze = new Color(0.74f, 0.72f, 0.66f, 0.25f) },
        ["uranus"] = Giant with { Haze = new Color(0.7f, 0.88f, 0.95f, 0.3f), Halo = 0.25f },
        ["neptune"] = Giant with { Haze = new Color(0.45f, 0.65f, 1, 0.35f), Halo = 0.35f },
        ["titan"] = new(0, 0.28f, 0.2f, 0.35f, new Color(0.55f, 0.62f, 0.8f, 0.45f), 0.6f),
        ["triton"] = Airless with { Twilight = 0.05f, Haze = new Color(0.7f, 0.8f, 1, 0.15f) },
        ["pluto"] = Airless with { Twilight = 0.06f, Haze = new Color(0.5f, 0.68f, 1, 0.1f) },
    };

    public static SurfaceLook Of(Planet body) => body.IsStar ? Star : ByName.GetValueOrDefault(body.Name, Airless);

    public void ApplyTo(Material material)
    {
        material.SetVector(Shading, new Vector4(Relief, Twilight, Dust, LimbDarkening));
        material.SetColor(HazeColor, Haze);
    }
}
