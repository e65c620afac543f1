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
        Weight = (0.4f, 1.7f),
        Scatter = 2.5f,
        Stretch = 0.16f,
        FadeIn = 0.04f,
    };

    public static void AddTo(Planet comet, SceneObject tilt)
    {
        var haze = new MeshRenderer { Mesh = BodyMeshes.Annulus(0, 3.6f, 24), SharedMaterial = new Material("Comet/Smoke") };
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
