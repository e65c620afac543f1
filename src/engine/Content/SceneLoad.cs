namespace Tamu.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and waits to be activated.</summary>
    public const float Built = 0.9f;

    readonly string name;
    SceneObject? holder;

    internal SceneLoad(string name) => this.name = name;

    public bool AllowActivation { get; set; }

    /// <summary>0, then <see cref="Built"/>, then 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene is active, or it failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the scene could not be built; it has been logged.</summary>
    public Exception? Failure { get; private set; }

    internal void Advance()
    {
        if (holder is null)
        {
            Build();
        }
        else if (AllowActivation)
        {
            Scenes.Activate(holder);
            Progress = 1;
            IsDone = true;
        }
    }

    void Build()
    {
        try
        {
            holder = Scenes.Build(name);
            Progress = Built;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Failure = exception;
            IsDone = true;
        }
    }
}
