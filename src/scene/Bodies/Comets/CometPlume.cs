/// <summary>What a comet has besides its nucleus: a haze, a green coma, a blue tail of gas and a pale one of dust.</summary>
static class CometPlume
{
    const float Lifetime = 9;

    /// <summary>The tail's length, as a share of the camera's distance and at most: about an astronomical unit.</summary>
    const float TailShare = 0.95f, LongestTail = 20_000;

    /// <summary>The logarithm of a camera distance inside the smallest nucleus.</summary>
    const float NearestLn = -9;

    static readonly ParticleKind Core = new(new Color(1, 1, 0.95f)) { Size = (1, 2.2f), Speed = 0.01f, FadeIn = 0.3f };

    static readonly ParticleKind Coma = new(new Color(0.55f, 0.95f, 0.85f, 0.4f))
    {
        Size = (2.5f, 7),
        Speed = 0.06f,
        FadeIn = 0.3f,
    };

    static readonly ParticleKind Gas = new(new Color(0.22f, 0.5f, 1))
    {
        Size = (0.9f, 2),
        Origin = 0.5f,
        Speed = 1.25f,
        Scatter = 6,
        Stretch = 0.2f,
        FadeIn = 0.05f,
    };

    static readonly ParticleKind Dust = new(new Color(1, 0.92f, 0.78f, 0.62f))
    {
        Size = (2.4f, 10),
        Origin = 0.5f,
        Speed = 0.75f,
        Scatter = 2.5f,
        Stretch = 0.16f,
        FadeIn = 0.04f,
    };

    /// <summary>How much of its coma and tail a comet shows at a distance from the Sun, in astronomical units: 0 to 1.</summary>
    /// <remarks>
    /// Water ice, the bulk of a nucleus's ice, begins to sublimate fast enough to drive off dust at about 3 au from the
    /// Sun (A. H. Delsemme, in "Comets", ed. L. L. Wilkening, 1982). The coma and tail are whole inside that and fade out
    /// by 5 au, beyond which a comet here is a bare nucleus.
    /// </remarks>
    public static float Activity(double sunDistanceAu) => Scalar.SmoothStep(1, 0, (float)(sunDistanceAu - 3) / 2);

    public static void AddTo(Planet comet, SceneObject tilt)
    {
        var hazeMaterial = new Material("Comet/Smoke");
        hazeMaterial.SetFloat("_Strength", 1);
        var haze = new MeshRenderer { Mesh = BodyMeshes.Annulus(0, 3.6f, 24), SharedMaterial = hazeMaterial };
        tilt.AddChild("CometSmoke").Add(haze);

        var plume = comet.SceneObject.AddChild("Plume");
        (comet.pEm, comet.pEmOrrery) = (AddComa(plume, "Smoke"), AddComa(plume, "SmokeOrrery"));
        (comet.pEmTail, comet.pEmTailOrrery) = (AddTail(plume, "Tail"), AddTail(plume, "TailOrrery"));
        (comet.smoke, comet.smokeOrrery) = (comet.pEm.SceneObject, comet.pEmOrrery.SceneObject);
        (comet.tail, comet.tailOrrery) = (comet.pEmTail.SceneObject, comet.pEmTailOrrery.SceneObject);

        const int Steps = 64;
        float farthestLn = MathF.Log(LongestTail / TailShare);
        comet.tailD = [.. Enumerable.Range(0, Steps + 1).Select(step => Scalar.Lerp(NearestLn, farthestLn, (float)step / Steps))];
        comet.tailV = Array.ConvertAll(comet.tailD, MathF.Exp);
        (comet.tailSizeO, comet.tailVelocityO) = (0.01f, -TailShare / Lifetime);
    }

    static ParticleSystem AddComa(SceneObject plume, string name) => AddEmitter(plume, name, [Core, Coma], 20, 0.75f);

    static ParticleSystem AddTail(SceneObject plume, string name) => AddEmitter(plume, name, [Gas, Dust], 128, 0.24f);

    static ParticleSystem AddEmitter(SceneObject plume, string name, ParticleKind[] kinds, int capacity, float strength)
    {
        var holder = plume.AddChild(name, active: false);
        var emitter = holder.Add(new ParticleSystem { Kinds = kinds, Capacity = capacity, Lifetime = Lifetime });
        var material = new Material("Particles");
        material.SetFloat("_Strength", strength);
        holder.Add(new MeshRenderer { Mesh = emitter.Mesh, SharedMaterial = material, FrustumCulling = false });
        return emitter;
    }
}
