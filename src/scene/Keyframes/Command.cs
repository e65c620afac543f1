using System.Reflection;

namespace Liba;

/// <summary>Timed calls by name, which go to every component on the target's object that has such a method.</summary>
/// <remarks>The method takes the <see cref="Event"/>, or nothing.</remarks>
public sealed class Command(Component? target)
{
    const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public readonly record struct Event(float Time, string FunctionName, string Data);

    public List<Event> events { get; } = [];

    /// <summary>Fires the events in a sweep. Its start is left out when the last sweep ended there, so none fires twice.</summary>
    public void ChangePosition(float from, float to, float previous)
    {
        foreach (var e in events)
        {
            bool swept = e.Time >= Math.Min(from, to) && e.Time <= Math.Max(from, to) && (e.Time != from || from != previous);
            if (swept && target.IsAlive())
                Send(target.SceneObject, e);
        }
    }

    static void Send(SceneObject receiver, Event e)
    {
        foreach (var component in receiver.Components.ToArray())
        {
            var type = component.GetType();
            if (type.GetMethod(e.FunctionName, InstanceMethods, [typeof(Event)]) is { } method)
                method.Invoke(component, [e]);
            else
                type.GetMethod(e.FunctionName, InstanceMethods, [])?.Invoke(component, null);
        }
    }
}
