using System.Reflection;

namespace Liba;

/// <summary>Writes an envelope's value into a member of any object, found by a path of names joined by "|".</summary>
public sealed class PrimitiveAnimation : IAnimationObject
{
    const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;

    IEnvelope envelope;
    Action<object>? write;

    public PrimitiveAnimation(object obj, string path, IEnvelope envelope)
    {
        this.envelope = envelope;
        Bind(obj, path, envelope);
    }

    public float Length => envelope.Length;

    /// <summary>Each name is a field of any visibility, or else a public property. After a false answer nothing is written.</summary>
    public bool Bind(object obj, string path, IEnvelope newEnvelope)
    {
        envelope = newEnvelope;
        write = null;
        object? next = obj;
        Action<object>? last = null;
        foreach (string name in path.Split('|'))
        {
            object? owner = next;
            if (owner?.GetType().GetField(name, PublicMembers | BindingFlags.NonPublic) is { } field)
                (next, last) = (field.GetValue(owner), value => field.SetValue(owner, value));
            else if (owner?.GetType().GetProperty(name, PublicMembers) is { } property)
                (next, last) = (property.GetValue(owner), value => property.SetValue(owner, value));
            else
                return false;
        }

        write = last;
        return true;
    }

    public void ChangeTime(float time) => write?.Invoke(envelope.Evaluate(time));
}
