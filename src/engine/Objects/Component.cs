namespace Tamu.Engine;

/// <summary>A piece of behaviour on a scene object. Made by <see cref="SceneObject.AddComponent{T}()"/>.</summary>
/// <remarks>
/// The hooks come in this order: <see cref="OnCreate"/> when the object is first active, <see cref="OnEnable"/>,
/// <see cref="Start"/> before the first update, then each frame <see cref="Update"/> and <see cref="LateUpdate"/>, and at
/// the end <see cref="OnDisable"/> and <see cref="OnDestroy"/>. When a tree becomes active its components are created and
/// enabled one by one, parents before children. An exception in a hook is logged and the frame goes on.
/// <para>
/// Enabled components also hear of the app: <see cref="OnPause"/> and <see cref="OnFocus"/> between frames, as the window
/// changes, and <see cref="OnQuit"/> once at the end, before anything is destroyed. Of their object: <see
/// cref="OnChildrenChanged"/> at once when a direct child comes, goes or moves; <see cref="OnBeforeRender"/> and <see
/// cref="OnAfterRender"/> around the drawing of a camera on it; <see cref="OnBecameVisible"/> and <see
/// cref="OnBecameInvisible"/> when a renderer on it enters or leaves every camera's view.
/// </para>
/// </remarks>
public abstract class Component : EngineObject
{
    [ProcessWide("serials stay unique across runs")]
    static long nextSerial;

    bool enabled = true;
    bool created;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene object's name.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (SceneObject is not null)
                FollowState();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Lower numbers update first; equal ones in the order in which they were made.</summary>
    public virtual int UpdateOrder => 0;

    internal long Serial { get; } = nextSerial++;

    internal bool HasStarted { get; set; }

    internal bool IsScheduled { get; set; }

    internal bool HasRoutines { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the first step at once. The routine ends early when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => RoutineRunner.Start(this, steps);

    /// <summary>Calls the action after a delay, under the rules of a routine.</summary>
    public Routine StartAfter(float seconds, Action action) => StartRoutine(Delay(seconds, action));

    public void StopAllRoutines()
    {
        if (HasRoutines)
            RoutineRunner.StopAll(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    /// <summary>The app is ending; every object is still alive.</summary>
    protected virtual void OnQuit() { }

    /// <summary>A direct child of the object was added, removed or moved.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The camera on this object is about to draw.</summary>
    protected virtual void OnBeforeRender() { }

    /// <summary>The camera on this object has drawn.</summary>
    protected virtual void OnAfterRender() { }

    /// <summary>The renderer on this object came into the view of some camera.</summary>
    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    /// <summary>
    /// Called on a clone before its creation, for settings kept where <see cref="SceneObject.Clone"/> does not look.
    /// </summary>
    protected internal virtual void CopyFrom(Component source) { }

    protected sealed override void Release()
    {
        FollowState();
        if (created)
            Call(Hook.Destroy);
        StopAllRoutines();
        SceneObject.Remove(this);
    }

    /// <summary>Makes the calls that the flags now ask for. A hook may change them again, so each step looks anew.</summary>
    internal void FollowState()
    {
        if (!created && SceneObject.ActiveInHierarchy && !IsDying)
        {
            created = true;
            Call(Hook.Create);
        }

        bool wanted = created && enabled && SceneObject.ActiveInHierarchy && !IsDying;
        if (wanted != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = wanted;
            if (wanted)
                Scheduler.Admit(this);
            Call(wanted ? Hook.Enable : Hook.Disable);
        }

        if (!SceneObject.ActiveInHierarchy)
            StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.GainFocus or Hook.LoseFocus: OnFocus(hook == Hook.GainFocus); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.BeforeRender: OnBeforeRender(); break;
                case Hook.AfterRender: OnAfterRender(); break;
                case Hook.BecameVisible: OnBecameVisible(); break;
                case Hook.BecameInvisible: OnBecameInvisible(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static IEnumerator<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
