using Tamu;

/// <summary>A component of which there is one: found in the scene, or made on first use. Once destroyed it stays gone.</summary>
/// <remarks>A subclass that overrides <see cref="OnDestroy"/> calls the base.</remarks>
public abstract class Singleton<T> : Component, ISingleton where T : Singleton<T>
{
    static volatile T? instance;
    static volatile bool isGone;

    static Singleton() => Runtime.OnReset(() => (instance, isGone) = (null, false));

    /// <summary>
    /// Main thread only. Null after destruction, so code that may run at the app's end asks <see cref="HasInstance"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (isGone)
            {
                Log.Info($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. " +
                    "Won't create again - returning null.");
                return null!;
            }

            if (!instance.IsAlive())
                FindOrCreate();
            return instance!;
        }
    }

    /// <summary>Never creates anything. Safe on any thread.</summary>
    public static bool HasInstance => !isGone && instance.IsAlive();

    /// <summary>Safe on any thread.</summary>
    public static new bool IsDestroyed => isGone;

    /// <summary>Does nothing: <c>X.Instance.Ensure()</c> is how a caller says that X must exist by now.</summary>
    public void Ensure()
    {
    }

    protected override void OnDestroy() => isGone = true;

    static void FindOrCreate()
    {
        var found = SceneObject.FindComponents<T>();
        if (found.Count == 0)
        {
            // Inactive at first, so that the creation hook already finds the instance.
            var holder = new SceneObject("(singleton) " + typeof(T).FullName, active: false);
            instance = (T)holder.AddComponent(typeof(T));
            holder.SetActive(true);
            return;
        }

        instance = found[0];
        if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Transform.Path}/");
        }
        else
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                "Reopening the scene might fix it.");
        }
    }
}
