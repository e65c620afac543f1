/// <summary>
/// Can draw other cameras by hand into one picture, for blurred backgrounds, just before its own camera draws. An effect
/// lasts for one frame: whoever wants it turns it on again after each update.
/// </summary>
public sealed class CamerasEffectsManager : Component, IRenderHook
{
    const string BlurKeyword = "BLUR_ON";

    /// <summary>Which way the picture is made in this frame: in half floats, or plainly.</summary>
    public bool isVisualEffectsActiveHDR, isVisualEffectsActiveBlur;

    public bool canUseBloomEffect, canUseTonemappingEffect, canUseBlurEffect;

    /// <summary>Pastes in the pictures of cameras that cover only a part of the screen.</summary>
    public Material simpleMat = new("Unlit/Texture");

    RenderTexture? rt, rtHDR, rtLDR;

    static CamerasEffectsManager() => Runtime.OnReset(() => Instance = null);

    public static CamerasEffectsManager? Instance { get; private set; }

    public static bool HDRSupported => Graphics.Supports(RenderTextureFormat.ARGBHalf);

    /// <summary>The cameras that draw the background, lowest depth first.</summary>
    public List<Camera> mainCameras { get; } = [];

    /// <summary>The cameras that draw over it, lowest depth first.</summary>
    public List<Camera> preBlurCameras { get; } = [];

    public void AddMainCamera(Camera camera)
    {
        camera.Enabled = false;
        mainCameras.Add(camera);
        SortByDepth();
    }

    public void RemoveMainCamera(Camera camera)
    {
        camera.Enabled = true;
        mainCameras.Remove(camera);
    }

    public void AddPreBlurCamera(Camera camera)
    {
        preBlurCameras.Add(camera);
        SortByDepth();
    }

    public void RemovePreBlurCamera(Camera camera) => preBlurCameras.Remove(camera);

    public void EnableEffects()
    {
        foreach (var camera in mainCameras.Concat(preBlurCameras))
            camera.Enabled = false;
        SortByDepth();
        Shader.Globals.EnableKeyword(BlurKeyword);
    }

    public void DisableAllEffects()
    {
        foreach (var camera in mainCameras.Concat(preBlurCameras).Where(camera => camera.IsAlive()))
            (camera.Enabled, camera.TargetTexture) = (true, null);
        Shader.Globals.DisableKeyword(BlurKeyword);
    }

    public void DisableHDREffects()
    {
        GiveBack(ref rtHDR);
        GiveBack(ref rtLDR);
    }

    public void DisableBlurEffects() => GiveBack(ref rt);

    /// <summary>None of the effects is offered.</summary>
    public void CheckVisualEffectSupport() => canUseBloomEffect = canUseTonemappingEffect = canUseBlurEffect = false;

    public void UpdateVisualEffectSupport()
    {
        if (!isVisualEffectsActiveHDR && !isVisualEffectsActiveBlur)
            return;
        DisableHDREffects();
        DisableBlurEffects();
        DisableAllEffects();
        isVisualEffectsActiveHDR = isVisualEffectsActiveBlur = false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void Update() => UpdateVisualEffectSupport();

    /// <summary>What the cameras that it draws by hand show is not told here: they are compared as cameras of their own.</summary>
    public int Looks => HashCode.Combine(isVisualEffectsActiveHDR, isVisualEffectsActiveBlur, simpleMat, mainCameras.Count,
        preBlurCameras.Count);

    protected override void OnBeforeRender()
    {
        if (isVisualEffectsActiveHDR)
        {
            Graphics.Blit(Compose(Borrow(ref rtHDR, 24, RenderTextureFormat.ARGBHalf)), Borrow(ref rtLDR, 0));
            Show(rtLDR!);
        }
        else if (isVisualEffectsActiveBlur)
        {
            Show(Compose(Borrow(ref rt, 24)));
        }
    }

    RenderTexture Compose(RenderTexture picture)
    {
        foreach (var camera in mainCameras)
            RenderInto(camera, picture);
        foreach (var camera in preBlurCameras)
        {
            if (camera.Rect == Rect.Unit)
                RenderInto(camera, picture);
            else
                Paste(camera, picture);
        }

        return picture;
    }

    void Paste(Camera camera, RenderTexture picture)
    {
        var (area, rect) = (camera.PixelRect, camera.Rect);
        var part = RenderTexture.GetTemporary(camera.PixelWidth, camera.PixelHeight);
        camera.Rect = Rect.Unit;
        RenderInto(camera, part);
        camera.Rect = rect;

        RenderTexture.Active = picture;
        simpleMat.MainTexture = part;
        simpleMat.SetPass(0);
        Immediate.PushMatrix();
        Immediate.LoadPixelMatrix(0, picture.Width, 0, picture.Height);
        Immediate.DrawQuad(area);
        Immediate.PopMatrix();
        RenderTexture.ReleaseTemporary(part);
    }

    void Show(RenderTexture picture)
    {
        Graphics.Blit(picture, null);
        if (canUseBlurEffect)
            Shader.Globals.SetTexture("_BluredTargetTexture", picture);
    }

    void SortByDepth()
    {
        mainCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        preBlurCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    static void RenderInto(Camera camera, RenderTexture target)
    {
        camera.TargetTexture = target;
        camera.Render();
        camera.TargetTexture = null;
    }

    static RenderTexture Borrow(ref RenderTexture? held, int depthBits, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        if (held is not null && (held.Width, held.Height) != (Screen.Width, Screen.Height))
            GiveBack(ref held);
        return held ??= RenderTexture.GetTemporary(Screen.Width, Screen.Height, depthBits, format);
    }

    static void GiveBack(ref RenderTexture? held)
    {
        RenderTexture.ReleaseTemporary(held);
        held = null;
    }
}
