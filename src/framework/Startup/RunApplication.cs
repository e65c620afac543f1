/*
 * Runs the boot scene as a chain of callbacks and routines. Update waits for IsReady and shows the
 * loading control, whose completion starts LoadScenes; one LoadScene routine per name then reports
 * into progressByScene. When the average there reaches 1, WaitOutMinimumTime holds the control for
 * the time still due, and PerformTransition hides it. Only the completion of that hiding destroys
 * the boot objects.
 */
namespace Tamu.Initializer.Scene;

/// <summary>Drives the boot scene: shows the loading control, loads the app's scenes behind it, hides it and goes away.</summary>
public class RunApplication : Component
{
    const int LoadingFrameRate = 10;
    const int RunningFrameRate = 60;

    public string[] scenesToLoad = [];

    /// <summary>Seconds for which the loading control stays at least.</summary>
    public float minLoadingTime;

    public SceneObject? loadingControlSceneObject;

    /// <summary>
    /// Keyed by scene name, from 0 to 1; the average over its entries is both what the user sees
    /// and the test for being finished.
    /// </summary>
    readonly Dictionary<string, float> progressByScene = [];
    ILoadingControl? loadingControl;
    double startLoadingTime;

    public virtual bool IsLoading { get; protected set; }

    /// <summary>Loading does not start while this is false.</summary>
    public virtual bool IsReady => true;

    public virtual float MinLoadingTime => minLoadingTime;

    public virtual string[] ScenesToLoad
    {
        get => scenesToLoad;
        set => scenesToLoad = value;
    }

    /// <summary>
    /// With scenes at 1 and 0.5 this is 0.75. Average throws on an empty sequence, so a single 1
    /// stands in when there are no entries.
    /// </summary>
    public virtual float TotalProgress => progressByScene.Values.DefaultIfEmpty(1).Average();

    public virtual ILoadingControl? LoadingControl
    {
        get
        {
            loadingControl ??= loadingControlSceneObject?.GetComponent<ILoadingControl>();
            if (loadingControl is null)
                Log.Error("No implementation of ILoadingControl");
            return loadingControl;
        }
    }

    protected override void OnCreate()
    {
        Application.BackgroundLoadingPriority = LoadingPriority.High;
        // This rate and the loading priority hold only during loading; PerformTransition sets both
        // anew.
        Application.TargetFrameRate = LoadingFrameRate;
        Init();
    }

    protected override void Update()
    {
        if (IsLoading || !IsReady)
            return;
        // Set before Show, because its completion may come frames later and Update would otherwise
        // start the loading again. Nothing in this class sets it back.
        IsLoading = true;
        LoadingControl?.Show(() => LoadScenes(ScenesToLoad));
    }

    protected virtual void Init()
    {
    }

    protected virtual void LoadScenes(string[] scenesNames)
    {
        startLoadingTime = Time.Realtime;
        // The entries must exist before a routine starts: with two scenes and one finished the
        // average is then 0.5, not 1, which would end the loading early.
        foreach (string name in scenesNames)
            progressByScene[name] = 0;
        foreach (string name in scenesNames)
            StartRoutine(LoadScene(name));
    }

    protected virtual IEnumerator<Wait> LoadScene(string sceneName)
    {
        // The scene is held back from activation until its progress reaches SceneLoad.Built. The
        // loop reports progress first and waits for the end of the frame, so the control is
        // updated before activation is allowed.
        var load = Scenes.LoadAsync(sceneName, allowActivation: false);
        while (!load.IsDone)
        {
            UpdateProgress(sceneName, load.Progress);
            yield return Wait.EndOfFrame;
            load.AllowActivation = load.Progress >= SceneLoad.Built;
            yield return Wait.Frame;
        }

        // Without one of its scenes the app has nothing to hand over to; the cause has been logged.
        if (load.Failure is null)
            SceneLoaded(sceneName);
        else
            Application.Exit(1);
    }

    protected virtual void UpdateProgress(string sceneName, float progress)
    {
        progressByScene[sceneName] = progress;
        LoadingControl?.UpdateProgress(TotalProgress);
    }

    protected virtual void SceneLoaded(string sceneName)
    {
        progressByScene[sceneName] = 1;
        if (TotalProgress >= 1)
            StartRoutine(WaitOutMinimumTime());
    }

    protected virtual void PerformTransition()
    {
        Application.BackgroundLoadingPriority = LoadingPriority.Normal;
        Application.TargetFrameRate = RunningFrameRate;
        // DestroyScene is passed on rather than called, so the control's object lives until the
        // control says that it is hidden.
        LoadingControl?.Hide(DestroyScene);
    }

    protected virtual void DestroyScene()
    {
        loadingControl = null;
        loadingControlSceneObject?.Destroy();
        SceneObject.Destroy();
    }

    IEnumerator<Wait> WaitOutMinimumTime()
    {
        // Counted from the start of LoadScenes, after the control was shown: with a minimum of 3
        // seconds and 1.2 used, 1.8 are waited; with 5 used, none.
        double left = minLoadingTime - (Time.Realtime - startLoadingTime);
        if (left > 0)
            yield return Wait.RealSeconds(left);
        PerformTransition();
    }
}
