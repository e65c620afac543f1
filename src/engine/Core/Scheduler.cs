/*
 * Components wait in a list after Admit until StartAdmitted sorts them into the update lists and
 * calls their start hook. Update and LateUpdate then walk those lists, which must not change
 * meanwhile, so additions happen in StartAdmitted and removals in DestroyDoomed. Runtime calls
 * these steps in a fixed order on each frame.
 */
using System.Reflection;

namespace Tamu.Engine;

/// <summary>Knows which components are due a start, an update or their destruction.</summary>
/// <remarks>A component that overrides neither update hook costs nothing in a frame.</remarks>
static class Scheduler
{
    [ProcessWide("what reflection tells of a type, the same in every run")]
    static readonly Dictionary<Type, (bool Update, bool LateUpdate)> hooksByType = [];
    static readonly List<Component> admitted = [];
    static readonly List<Component> updated = [];
    static readonly List<Component> updatedLate = [];
    static readonly Queue<EngineObject> doomed = new();

    /// <summary>
    /// Lower UpdateOrder first, then lower Serial: (0, 7) runs before (1, 3).
    /// </summary>
    static readonly Comparer<Component> order =
        Comparer<Component>.Create((a, b) => (a.UpdateOrder, a.Serial).CompareTo((b.UpdateOrder, b.Serial)));

    public static void Admit(Component component) => admitted.Add(component);

    public static void DestroyLater(EngineObject target) => doomed.Enqueue(target);

    /// <summary>Starts what was enabled since the last call, and what those starts enable.</summary>
    public static void StartAdmitted()
    {
        // Indexed, since a start hook may admit more components, which would break a foreach.
        for (int i = 0; i < admitted.Count; i++)
        {
            var component = admitted[i];
            if (!component.IsActiveAndEnabled)
                continue;
            Schedule(component);
            if (component.HasStarted)
                continue;
            // Set before the call, so that a component admitted again by its own start hook does
            // not start twice.
            component.HasStarted = true;
            component.Call(Hook.Start);
        }

        admitted.Clear();
    }

    public static void Update() => Run(updated, Hook.Update);

    public static void LateUpdate() => Run(updatedLate, Hook.LateUpdate);

    public static void DestroyDoomed()
    {
        // Also takes what a destruction adds to the queue.
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
        updated.RemoveAll(Retire);
        updatedLate.RemoveAll(Retire);
    }

    public static void Reset()
    {
        admitted.Clear();
        updated.Clear();
        updatedLate.Clear();
        doomed.Clear();
    }

    static void Run(List<Component> components, Hook hook)
    {
        foreach (var component in components)
        {
            if (component.IsActiveAndEnabled && component.HasStarted)
                component.Call(hook);
        }
    }

    static bool Retire(Component component)
    {
        // A component disabled and enabled again before this runs keeps its place, and the flag
        // stops a second insertion.
        component.IsScheduled = component.IsActiveAndEnabled;
        return !component.IsScheduled;
    }

    static void Schedule(Component component)
    {
        if (component.IsScheduled)
            return;
        component.IsScheduled = true;
        var type = component.GetType();
        if (!hooksByType.TryGetValue(type, out var hooks))
            hooksByType[type] = hooks = (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate)));
        // A failed search returns the complement of the insertion index: for serial 5 between 3
        // and 7 of equal order it gives -2, so ~ yields 1. A component already listed would yield
        // a negative index and throw.
        if (hooks.Update)
            updated.Insert(~updated.BinarySearch(component, order), component);
        if (hooks.LateUpdate)
            updatedLate.Insert(~updatedLate.BinarySearch(component, order), component);
    }

    /// <summary>
    /// Reflection finds the most derived parameterless method, declared by Component itself only
    /// when nothing overrides it.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
