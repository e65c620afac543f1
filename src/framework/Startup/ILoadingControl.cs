namespace Tamu.Initializer.Scene;

public delegate void Completion();

/// <summary>What the user looks at while the app's scenes load.</summary>
public interface ILoadingControl
{
    void Show(Completion completion);

    void Hide(Completion completion);

    /// <param name="progress">0 to 1, over all scenes.</param>
    void UpdateProgress(float progress);
}
