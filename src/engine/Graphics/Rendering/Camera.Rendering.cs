namespace Tamu.Engine;

public sealed partial class Camera
{
    [ProcessWide("refilled at each draw")]
    static readonly List<Camera> frameCameras = [];

    readonly DrawList drawList = new();
    readonly List<IImageEffect> effects = [];
    bool rendering;

    /// <summary>Draws now, enabled or not.</summary>
    /// <param name="replacement">Draws only opaque or depth-writing materials, with this shader and their own values.</param>
    public void Render(Shader? replacement = null)
    {
        if (rendering)
            throw new InvalidOperationException($"{this} is already drawing.");
        var (outerCamera, outerTarget, outerEffectTarget) = (Current, Graphics.Target, Graphics.EffectTarget);
        (Current, rendering, Graphics.EffectTarget) = (this, true, null);
        Immediate.PushMatrix();
        try
        {
            Graphics.Target = Target with { Viewport = Viewport };
            SceneObject.Notify(Hook.BeforeRender);
            if (!Viewport.IsEmpty)
                RenderInto(Target with { Viewport = Viewport }, replacement);
        }
        finally
        {
            Immediate.PopMatrix();
            (Current, rendering, Graphics.Target, Graphics.EffectTarget) = (outerCamera, false, outerTarget, outerEffectTarget);
        }
    }

    /// <summary>Fills the list with the cameras that draw a frame, in the order they draw: lowest depth first.</summary>
    internal static void FillDrawingOrder(List<Camera> order)
    {
        order.Clear();
        foreach (var camera in enabledCameras)
        {
            if (camera.IsActiveAndEnabled)
                order.Add(camera);
        }
        order.Sort(static (a, b) => (a.Depth, a.Serial).CompareTo((b.Depth, b.Serial)));
    }

    /// <summary>Draws the frame: every enabled camera, lowest depth first.</summary>
    /// <param name="due">
    /// The place in the drawing order of the first camera whose picture would differ from the last frame's. Where a picture
    /// of the main display was kept before it, the frame starts from that picture and the cameras before it are not drawn.
    /// </param>
    /// <param name="area">
    /// Where on the main display the frame would differ from the last one, or null for all of it. Where it can, the frame
    /// draws only there, and outside it the display keeps what it showed; else this becomes null.
    /// </param>
    /// <returns>The place of the first camera that drew.</returns>
    internal static int RenderAll(int due, ref PixelRegion? area)
    {
        FillDrawingOrder(frameCameras);
        // A camera may show a texture that a later one draws into, and no comparison sees that change: such frames are drawn
        // whole, as they were before any picture was kept.
        var device = DrawsIntoTextures() ? null : Graphics.Device;
        if (device is null || !KeptPictures.IsKeptAt(due))
            area = null;
        device?.SetDrawingArea(area);
        Graphics.DrawingArea = area;
        try
        {
            return RenderFrom(due, device);
        }
        finally
        {
            device?.SetDrawingArea(null);
            Graphics.DrawingArea = null;
            frameCameras.Clear();
        }
    }

    static int RenderFrom(int due, IGraphicsDevice? device)
    {
        int start = KeptPictures.StartFor(due, device);
        Graphics.Target = default;
        if (start == 0 && !FirstCameraClearsScreen())
            Immediate.Clear(Color.Black);
        bool mainDisplayOnly = true;
        for (int i = 0; i < frameCameras.Count; i++)
        {
            if (i > start && device is not null)
                KeptPictures.Pass(i, due, device, mainDisplayOnly);
            var camera = frameCameras[i];
            mainDisplayOnly &= camera.TargetTexture is not null || camera.TargetDisplay == 0;
            if (i < start)
                continue;
            try
            {
                if (camera.IsActiveAndEnabled)
                    camera.Render();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        KeptPictures.ForgetBeyond(frameCameras.Count);
        return start;
    }

    static bool DrawsIntoTextures()
    {
        foreach (var camera in frameCameras)
        {
            if (camera.TargetTexture is not null)
                return true;
        }
        return false;
    }

    static bool FirstCameraClearsScreen() =>
        frameCameras is [{ ClearMode: ClearMode.SolidColor, TargetTexture: null, TargetDisplay: 0 } first, ..]
        && first.Rect == Rect.Unit
        && first.GetComponent<IImageEffect>() is null;

    void RenderInto(RenderTarget target, Shader? replacement)
    {
        TextMesh.RebuildChanged();
        FindEffects();
        if (effects.Count == 0)
        {
            DrawScene(target, replacement);
            return;
        }

        // A camera that clears makes a picture of its own; any other adds to what is there, and its effects see the sum.
        bool ownPicture = ClearMode == ClearMode.SolidColor;
        var picture = RenderTexture.GetTemporary(target.Area.Width, target.Area.Height, ownPicture ? 24 : 0);
        DrawScene(ownPicture ? new(picture) : target, replacement);
        Graphics.Target = target;
        if (!ownPicture)
            Graphics.DeviceOnTarget()?.CopyViewport(picture);
        ApplyEffects(picture, target);
    }

    void FindEffects()
    {
        effects.Clear();
        for (int i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is { IsActiveAndEnabled: true } and IImageEffect effect)
                effects.Add(effect);
        }
    }

    void DrawScene(RenderTarget target, Shader? replacement)
    {
        var call = new DrawCall { View = View, Projection = ProjectionMatrix };
        drawList.Collect(this, call.View, call.Projection);
        Graphics.Target = target;
        if (ClearMode != ClearMode.Nothing)
            Immediate.Clear(ClearMode == ClearMode.SolidColor ? BackgroundColor : null);
        drawList.Draw(Graphics.DeviceOnTarget(), ref call, replacement);
        Immediate.Load(call.View, call.Projection);
        SceneObject.Notify(Hook.AfterRender);
    }

    void ApplyEffects(RenderTexture source, RenderTarget target)
    {
        Graphics.EffectTarget = target;
        for (int i = 0; i < effects.Count - 1; i++)
        {
            var next = RenderTexture.GetTemporary(source.Width, source.Height);
            effects[i].OnRenderImage(source, next);
            RenderTexture.ReleaseTemporary(source);
            source = next;
        }
        effects[^1].OnRenderImage(source, target.Texture);
        RenderTexture.ReleaseTemporary(source);
    }
}
