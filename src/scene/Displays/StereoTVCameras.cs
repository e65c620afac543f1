/// <summary>Puts the eyes' pictures side by side on the second screen, each at half width, for a 3D television.</summary>
public sealed class StereoTVCameras : Component
{
    public CameraRenderTexture? LeftTextureScript { get; private set; }

    public CameraRenderTexture? RightTextureScript { get; private set; }

    /// <summary>
    /// Null before Init and again after Cleanup, as are the textures.
    /// </summary>
    public Camera? LeftCamera => LeftTextureScript?.GetComponent<Camera>();

    public Camera? RightCamera => RightTextureScript?.GetComponent<Camera>();

    /// <summary>What the left eye's cameras draw into.</summary>
    public RenderTexture? LeftTexture => LeftTextureScript?.activeTexture;

    public RenderTexture? RightTexture => RightTextureScript?.activeTexture;

    /// <summary>
    /// Throws before it creates anything when there is no second screen. Run Cleanup before another
    /// Init, which overwrites the only references held here to the halves.
    /// </summary>
    public void Init()
    {
        var screen = ExternalScreenManager.externalTexture ?? throw new InvalidOperationException("There is no second screen.");
        LeftTextureScript = AddHalf("LeftStereoTV", screen, left: 0, depth: 18.5f);
        RightTextureScript = AddHalf("RightStereoTV", screen, left: 0.5f, depth: 99.5f);
    }

    public void Cleanup()
    {
        Remove(LeftTextureScript);
        Remove(RightTextureScript);
        (LeftTextureScript, RightTextureScript) = (null, null);
    }

    CameraRenderTexture AddHalf(string name, RenderTexture screen, float left, float depth)
    {
        // The rectangle is in fractions of the target: left 0.5 with width 0.5 covers 0.5 to 1, at
        // full height.
        var camera = new Camera { Rect = new Rect(left, 0, 0.5f, 1), TargetTexture = screen, Depth = depth };
        // Each eye's texture has the whole screen's size, so a picture 1920 wide is squeezed into
        // 960.
        var half = CameraRenderTexture.Create(name, new RenderTexture(screen.Width, screen.Height, 24), camera);
        // The half becomes a sibling of this object, not its child, so Cleanup has to remove it
        // explicitly.
        half.Transform.SetParent(Transform.Parent);
        return half;
    }

    static void Remove(CameraRenderTexture? half)
    {
        // The texture goes first, because it is reached through the component on the object
        // destroyed next.
        half?.activeTexture?.DestroyNow();
        half?.SceneObject.DestroyNow();
    }
}
