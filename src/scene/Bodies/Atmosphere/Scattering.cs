/// <summary>The parameters of an atmosphere in O'Neil's model of single scattering (GPU Gems 2, chapter 16).</summary>
public abstract class Scattering : Component
{
    static readonly ShaderProperty Light = "_Light", WorldScale = "_EngineOldScale";

    public Transform? mainCamera, mainLight;
    public MeshRenderer? thisRenderer;

    /// <summary>Of red, green and blue, in micrometres.</summary>
    public Color waveLength = new(0.65f, 0.57f, 0.475f, 0.5f);

    /// <summary>The Sun's brightness, and the Rayleigh and Mie constants.</summary>
    public float ESun = 15, Kr = 0.0025f, Km = 0.0015f;

    /// <summary>The scale height, as a share of the atmosphere's thickness.</summary>
    public float scaleDepth = 0.25f;

    public int samples = 2;

    /// <summary>The asymmetry of Mie scattering.</summary>
    public float g = -0.95f;

    /// <summary>The outer radius over the inner one.</summary>
    public float heightCoef = 1.03f;

    protected float KrESun => ESun * Kr;
    protected float KmESun => ESun * Km;
    protected float Kr4PI => Kr * 4 * MathF.PI;
    protected float Km4PI => Km * 4 * MathF.PI;
    protected Vector4 InverseWaveLength => new(pow(waveLength.r, 4), pow(waveLength.g, 4), pow(waveLength.b, 4), 0.5f);

    /// <summary>One over <paramref name="f"/> to the power of <paramref name="p"/>.</summary>
    public static float pow(float f, int p) => 1 / MathF.Pow(f, p);

    /// <param name="radius">This object's radius in the world.</param>
    /// <param name="cameraHeight2">The squared distance of the camera from the centre.</param>
    protected abstract void Describe(Material material, float radius, float cameraHeight2);

    protected override void Start()
    {
        mainCamera ??= SceneObject.Find("CameraManager")?.GetComponent<CameraManager>()?.MainCamera.Transform;
        mainLight ??= SceneObject.Find("SunLight")?.Transform;
        thisRenderer ??= GetComponent<MeshRenderer>();
    }

    // Late, when the bodies and the camera have their places for this frame.
    protected override void LateUpdate()
    {
        if (mainCamera is null || mainLight is null || thisRenderer?.SharedMaterial is not { } material)
            return;

        // They follow the camera's and the Sun's places about the body, whose motion on screen calls for new frames.
        using var following = material.Following();
        float radius = Transform.WorldScale.x;
        Describe(material, radius, (mainCamera.Position - Transform.Position).SqrMagnitude);
        material.SetVector(Light, SurfaceProperties.DirectionFrom(Transform, mainLight.Position));
        material.SetFloat(WorldScale, radius);
    }
}
