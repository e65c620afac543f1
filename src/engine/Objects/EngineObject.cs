using System.Diagnostics.CodeAnalysis;

namespace Tamu.Engine;

/// <summary>Anything whose end the engine manages: scene objects, components, meshes, textures, materials.</summary>
/// <remarks>A destroyed object is still a valid reference; ask <see cref="IsDestroyed"/> or <c>IsAlive()</c>.</remarks>
public abstract class EngineObject
{
    bool destroying;

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the first destruction hook on.</summary>
    internal bool IsDying => destroying;

    /// <summary>Destroys the object after this frame's updates, before the frame is drawn.</summary>
    public void Destroy() => Scheduler.DestroyLater(this);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        Release();
        IsDestroyed = true;
    }

    /// <summary>Gives back what the object holds. Called once.</summary>
    protected virtual void Release()
    {
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
