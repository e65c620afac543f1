/*
 * Runs one pooled flame from start to finish. Activate draws its random speed, size, life and
 * place, then Update works out rotation, scale and fade from the time lived, and calls Deactivate
 * once that time is over. The pool must have set protoStorage before Activate, which takes the
 * texture from it. Both eyes' sprites get the same colour and root, so that either display mode
 * can be switched to in mid-life.
 */
using Tamu.Marovia;
using Tamu.MathLib;

/// <summary>A loop of flame, half sunk in its parent's unit sphere, that lives a few seconds and returns to its pool.</summary>
public sealed class Protuberance : Component
{
    const float StillShare = 0.4f, LargestScale = 0.003f, RootDepth = 0.95f;

    static readonly ShaderProperty Root = "_Root";

    float lifeTime, life, targetScale, angleStart, angleSpeed;
    Color clr;
    Quaternion q;
    bool anaglyphModeOn;

    /// <summary>The plain or left eye's sprite, and the right eye's. Each has a material of its own.</summary>
    public ConstSprite spMain = null!, spAnaglyph = null!;

    public ProtoStorage protoStorage = null!;

    public void Activate(Color color, Transform parent)
    {
        angleStart = Between(0, 360);
        float liveliness = Between(0, 1);
        bool still = liveliness <= StillShare;
        // This is the turn in degrees over the whole life, not per second: a moving flame gets
        // from 100 up to (1 - 0.4) * 10 + 100 = 106. Exactly 0 marks a still one, and Update tests
        // for it.
        angleSpeed = still ? 0 : (liveliness - StillShare) * 10 + 100;
        var look = still ? protoStorage.StillLook : protoStorage.MovingLook;
        spMain.material!.MainTexture = spAnaglyph.material!.MainTexture = look?.MainTexture;
        targetScale = Between(still ? 0.001f : 0.0005f, LargestScale);
        (lifeTime, life, clr) = (Between(3, 5), 0, color);

        Transform.SetParent(parent);
        spMain.SceneObject.Layer = SceneObject.Layer = parent.SceneObject.Layer;
        StandAnywhere();
        SceneObject.SetActive(true);
        // Runs one step at once, so that the flame does not show the rotation, scale and colour
        // left from its last use.
        Update();
    }

    public void Deactivate()
    {
        // The display goes back to plain before the flame is pooled; its next Update after
        // Activate switches it again if the mode calls for it.
        SceneObject.SetActive(false);
        if (anaglyphModeOn)
            SetAnaglyph(false);
        protoStorage.DeactivateProto(this);
        Transform.SetParent(protoStorage.Transform);
    }

    protected override void Update()
    {
        // Tested before time is added, so the last step may pass lifeTime. Clamp01 then holds age
        // at 1, where alpha is 0, and the next call returns the flame to the pool.
        if (life > lifeTime)
        {
            Deactivate();
            return;
        }

        life += Time.Delta;
        var swing = Quaternion.AngleAxis(angleStart - angleSpeed * life / lifeTime, Vector3.Forward);
        Transform.LocalRotation = q * swing;
        if (anaglyphModeOn != States.IsAnaglyphDisplayMode)
            SetAnaglyph(!anaglyphModeOn);

        // A moving one swells and shrinks as it fades; a still one only grows.
        float age = Scalar.Clamp01(life / lifeTime);
        // At age 0.5 a moving flame has its full size and alpha 0.25, and at 0 and 1 its size is
        // 0. A still one at 0.5 has size 0.5 and alpha 0.75.
        var (size, alpha) = angleSpeed == 0 ? (age, 1 - age * age) : (1 - 16 * MathF.Pow(age - 0.5f, 4), (1 - age) * (1 - age));
        Transform.LocalScale = Vector3.One * (size * targetScale);
        spMain.material!.Color = spAnaglyph.material!.Color = clr.WithAlpha(alpha);

        // Undoes the swing, so that this vector, once turned by LocalRotation, points straight out
        // of the sphere however far the flame has swung. The w carries the current scale.
        var root = (Vector4)(Quaternion.Inverse(swing) * Vector3.Up * RootDepth) with { w = size * targetScale };
        spMain.material.SetVector(Root, root);
        spAnaglyph.material.SetVector(Root, root);
    }

    static float Between(float min, float max) => Mathfx.RandomNumber(SolarSystem.rnd, min, max);

    void StandAnywhere()
    {
        var random = SolarSystem.rnd;
        // SinCosPi counts in half turns: longitude covers the full circle and latitude runs from
        // -90 to 90 degrees, which makes up a unit vector.
        var (sinLongitude, cosLongitude) = float.SinCosPi(2 * (float)random.NextDouble());
        var (sinLatitude, cosLatitude) = float.SinCosPi((float)random.NextDouble() - 0.5f);
        var up = new Vector3(cosLongitude * cosLatitude, sinLongitude * cosLatitude, sinLatitude);
        Transform.LocalPosition = RootDepth * up;
        // The right-hand rotation acts first and tips the sprite's up onto the outward direction;
        // the spin about that direction then leaves it in place.
        q = Quaternion.AngleAxis(360 * ((float)random.NextDouble() - 0.5f), up) * Quaternion.FromToRotation(Vector3.Up, up);
    }

    void SetAnaglyph(bool on)
    {
        anaglyphModeOn = on;
        spMain.material!.Shader = Shader.Require(on ? "Proto_L" : "Proto");
        spMain.SceneObject.Layer = on ? Layers.LeftEye : SceneObject.Layer;
        spAnaglyph.SceneObject.SetActive(on);
    }
}
