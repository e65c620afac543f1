using Tamu.Initializer.Scene;
using Tamu.Interface;

namespace Tamu.MaroviaLite.LoadingScreen;

/// <summary>The splash. It has a camera of its own, and fades out over the scene.</summary>
public sealed class LoadingControl : Control, ILoadingControl
{
    /// <summary>The first frames of the scene are long, and the fade must not be over in a few of them.</summary>
    const float MostFadePerFrame = 0.01f;

    public Camera loadingCamera = null!;
    public Control splashImage = null!;
    public SpriteText message = null!;

    readonly LoadingIndicator _loadIndicator = new(Color.White);
    Completion? _showCompletion, _hideCompletion;
    bool alphaLaunch;

    public void Show(Completion completion) => _showCompletion = completion;

    public void Hide(Completion completion) => (_hideCompletion, alphaLaunch) = (completion, true);

    public void UpdateProgress(float progress) => _loadIndicator.SetProgress(progress);

    public override void OnLayout()
    {
        LoadingCamera.FitMessage(message, PixelScale);
        Complete(ref _showCompletion);
    }

    protected override void Update()
    {
        loadingCamera.OrthographicSize = Screen.Height / 2f;
        if (alphaLaunch)
            Fade();
        Layout(null);
    }

    static void Complete(ref Completion? pending)
    {
        var completion = pending;
        pending = null;
        completion?.Invoke();
    }

    void Fade()
    {
        loadingCamera.ClearMode = ClearMode.Nothing;
        if (alpha > 0)
        {
            alpha = Scalar.MoveTowards(alpha, 0, Math.Clamp(Time.Delta, 0, MostFadePerFrame));
            return;
        }
        loadingCamera.SceneObject.SetActive(false);
        Complete(ref _hideCompletion);
    }
}
