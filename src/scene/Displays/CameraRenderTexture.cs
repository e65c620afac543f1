/// <summary>Makes its camera show a texture and nothing else, centred and cropped to the shape of the camera's target.</summary>
/// <remarks>A camera that has only a part of a target texture squeezes that picture into its part.</remarks>
public sealed class CameraRenderTexture : Component, IRenderHook
{
    public RenderTexture? activeTexture;

    Camera thisCamera = null!;
    Material material = null!;

    /// <summary>The part of a picture, from 0 to 1, that fills a destination; both shapes are width over height.</summary>
    public static Rect Crop(float pictureAspect, float destinationAspect)
    {
        var size = Vector2.Min(new Vector2(destinationAspect / pictureAspect, pictureAspect / destinationAspect), Vector2.One);
        return new Rect((Vector2.One - size) / 2, size);
    }

    public static void DrawQuad(Rect destination, Rect uv) => Immediate.DrawQuad(destination, uv);

    protected override void OnCreate()
    {
        thisCamera = SceneObject.GetOrAddComponent<Camera>();
        (thisCamera.Orthographic, thisCamera.CullingMask) = (true, 0);
        material = new Material("Unlit/Texture");
    }

    public int Looks => activeTexture.IsAlive() ? HashCode.Combine(activeTexture, activeTexture.Version) : 0;

    protected override void OnAfterRender()
    {
        if (!activeTexture.IsAlive())
            return;
        float aspect = thisCamera.TargetTexture is { } target ? (float)target.Width / target.Height : thisCamera.Aspect;
        material.MainTexture = activeTexture;
        material.SetPass(0);
        Immediate.PushMatrix();
        Immediate.LoadOrtho();
        DrawQuad(Rect.Unit, Crop((float)activeTexture.Width / activeTexture.Height, aspect));
        Immediate.PopMatrix();
    }

    protected override void OnDestroy() => material.Destroy();

    /// <summary>A new camera that clears to a colour and shows a texture.</summary>
    internal static CameraRenderTexture Create(string name, RenderTexture picture, Camera settings)
    {
        var holder = new SceneObject(name);
        holder.Add(settings);
        return holder.Add(new CameraRenderTexture { activeTexture = picture });
    }
}
