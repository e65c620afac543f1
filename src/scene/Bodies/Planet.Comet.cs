using Tamu.Astronomy;
using Tamu.MathLib;

// A comet's coma and tail. They grow as the camera draws back, up to their true length, so that they are seen at any distance.
public sealed partial class Planet
{
    static readonly ShaderProperty Strength = "_Strength";

    Transform? _plume;
    BodyPart[] _cometParts = [];

    /// <summary>The strength of each of <see cref="_cometParts"/> when the comet is at its most active.</summary>
    float[] _cometStrengths = [];

    /// <summary>A comet's coma and tail emitters, for the proportional and the orrery view.</summary>
    public ParticleSystem? pEm, pEmTail, pEmOrrery, pEmTailOrrery;

    /// <summary>A particle's radius and its speed towards the Sun, for a coefficient of 1.</summary>
    public float tailSizeO, tailVelocityO;

    /// <summary>The coefficient (<see cref="tailV"/>) at each logarithm of the camera's distance.</summary>
    public float[] tailD = [], tailV = [];

    /// <summary>The tail's present speed towards the Sun, which is negative, before the orrery view's enlargement.</summary>
    public float tailVelocityCoef = -0.0061111f;

    float Enlargement => Radius / RealRadius;

    /// <summary>
    /// Runs the emitters of the view that is shown, sizes them for the camera's distance, and fades the coma and tail
    /// with the comet's distance from the Sun.
    /// </summary>
    public void UpdateCometParameters(bool on, double jd)
    {
        float activity = CometPlume.Activity(Trajectory.GetSplinedPosition(jd).magnitude / AstroConstants.AU);
        for (int i = 0; i < _cometParts.Length; i++)
        {
            _cometParts[i].Material.SetFloat(Strength, _cometStrengths[i] * activity);
            _cometParts[i].RightMaterial?.SetFloat(Strength, _cometStrengths[i] * activity);
        }

        on &= activity > 0;
        bool orrery = SolarSystem.Instance?.StateInViewModeAnimation == SolarSystem.State.OrreryMode;
        float orbitScale = LocalMultiplier * GlobalMultiplier;
        float coefSize = Math.Min(
            MathEx.Interpolate(MathF.Log(Cameras.Distance / Enlargement), tailD, tailV), tailV[^1] * orbitScale / Enlargement);
        tailVelocityCoef = coefSize * tailVelocityO;

        float size = coefSize * tailSizeO * Enlargement;
        RunEmitter(pEm, on && !orrery, size);
        RunEmitter(pEmTail, on && !orrery, size);
        RunEmitter(pEmOrrery, on && orrery, size);
        RunEmitter(pEmTailOrrery, on && orrery, size);
    }

    /// <summary>Points a comet's coma and tail away from the Sun; any other body has none.</summary>
    public void BlowTailFromSun(double jd, Planet sun)
    {
        if (_plume is null)
            return;

        _plume.LocalPosition = LastPosition;
        var away = ((Vector3)(Trajectory.GetSplinedPosition(jd) - sun.Trajectory.GetSplinedPosition(jd))).Normalized;
        float speed = -tailVelocityCoef * Enlargement;
        foreach (var emitter in (ReadOnlySpan<ParticleSystem?>)[pEm, pEmTail, pEmOrrery, pEmTailOrrery])
            emitter?.Velocity = away * speed;
    }

    // The emitters leave the body's object, which is switched off once the nucleus is too small to draw.
    void ConstructComet()
    {
        _plume = Transform.Find("Plume");
        if (_plume is null)
            return;

        _plume.SetParent(Transform.Parent);
        _plume.SceneObject.Name = "Plume" + Name;
        _cometParts = [.. _plume.ToArray().Append(_cometSmokeTransform).OfType<Transform>().Select(part => new BodyPart(part))];
        _cometStrengths = [.. _cometParts.Select(part => part.Material.GetFloat(Strength))];
    }

    void RunEmitter(ParticleSystem? emitter, bool on, float size)
    {
        if (emitter is null)
            return;

        emitter.SceneObject.SetActive(on);
        if (!on)
        {
            emitter.Stop();
            return;
        }

        emitter.Transform.LocalScale = Vector3.One * Radius;
        emitter.StartSize = size;
        emitter.Play();
    }
}
