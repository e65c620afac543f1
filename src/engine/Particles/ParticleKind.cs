namespace Tamu.Engine;

/// <summary>One sort of particle, measured against the settings of the system that emits it.</summary>
public sealed record ParticleKind(Color Color)
{
    /// <summary>At birth and at death, in start sizes.</summary>
    public (float Born, float Dying) Size { get; init; } = (1, 1);

    /// <summary>Where it is born: 0 at the centre of the emitter, 1 on its sphere.</summary>
    public float Origin { get; init; }

    /// <summary>Its share of the system's velocity.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>The least and the greatest share of the system's acceleration that a particle feels.</summary>
    public (float Least, float Most) Weight { get; init; }

    /// <summary>How far it strays from the stream in its life, in start sizes.</summary>
    public float Scatter { get; init; }

    /// <summary>It is drawn out along the path that it covers in this share of its life, ahead and behind.</summary>
    public float Stretch { get; init; }

    /// <summary>The share of its life in which it fades in; it fades out over all of it.</summary>
    public float FadeIn { get; init; } = 0.1f;
}
