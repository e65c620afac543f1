namespace Tamu.Engine;

/// <summary>Adds scenes, the builders marked with a <see cref="SceneAttribute"/>, to what is already there.</summary>
public static class Scenes
{
    static readonly List<SceneLoad> loads = [];

    static Scenes() => Runtime.OnReset(loads.Clear);

    public static bool IsLoading => loads.Count > 0;

    /// <summary>Builds and activates a scene at once.</summary>
    public static void Load(string name) => Activate(Build(name));

    /// <summary>Builds the scene at the start of the next frame, and activates it at the start of a later one.</summary>
    public static SceneLoad LoadAsync(string name, bool allowActivation = true)
    {
        var load = new SceneLoad(name) { AllowActivation = allowActivation };
        loads.Add(load);
        return load;
    }

    internal static void Advance()
    {
        for (int i = 0; i < loads.Count; i++)
            loads[i].Advance();
        loads.RemoveAll(static load => load.IsDone);
    }

    internal static SceneObject Build(string name)
    {
        var method = Builders.Find<SceneAttribute>(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");
        return new Template(name, method.CreateDelegate<Action<SceneObject>>()).Instantiate(active: false);
    }

    /// <summary>All roots become active before the first hook runs, so that each finds the others by path.</summary>
    internal static void Activate(SceneObject holder)
    {
        var components = new List<Component>();
        foreach (var root in holder.Transform.ToArray())
        {
            root.Move(null);
            root.SceneObject.SpreadActivity(components);
        }

        holder.DestroyNow();
        foreach (var component in components)
            component.FollowState();
    }
}
