/*
 * Records the order of a component's lifecycle hooks: each override hands a short name to Note,
 * which writes the journal first and calls Hooked after, so a callback finds its own entry already
 * there.
 */
namespace Tamu.Engine.Tests;

/// <summary>Writes each hook it gets into a shared journal, as "name.hook".</summary>
sealed class Probe : Component
{
    /// <summary>
    /// Replaceable, so several probes can share one list.
    /// </summary>
    public List<string> Journal = [];
    public Action<string>? Hooked;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    void Note(string hook)
    {
        Journal.Add($"{Name}.{hook}");
        Hooked?.Invoke(hook);
    }
}
