namespace Tamu.Interface.Tests;

/// <summary>A stage of 800 by 600 pixels on which no test may log an error.</summary>
public abstract class TextStage(string? assets = null) : IDisposable
{
    readonly Stage stage = new(assets: assets);

    protected TestHost Host => stage.Host;

    public virtual void Dispose()
    {
        string[] errors = Host.Errors;
        stage.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>The pointer position of a point in pixels from a control's top left.</summary>
    protected static Vector2 PointOn(Control control, float x, float y) =>
        Stage.At(control, x - control.size.x / 2, control.size.y / 2 - y);

    protected T Show<T>(Action<T> dress) where T : Control, new()
    {
        var control = stage.Show(dress);
        Host.Step();
        return control;
    }

    protected void TurnOnGraphics()
    {
        Host.WithGraphics();
        new SceneObject("Camera").AddComponent<InterfaceCamera>();
    }

    /// <summary>The box, in pixels from the bottom left, around everything drawn on the black screen.</summary>
    protected Rect InkBox()
    {
        var picture = Host.Screenshot();
        int[] lit = [.. Enumerable.Range(0, picture.Pixels.Length).Where(i => picture.Pixels[i].b > 24)];
        int width = picture.Width;
        return lit.Length == 0
            ? default
            : Rect.MinMax(lit.Min(i => i % width), lit[0] / width, lit.Max(i => i % width) + 1, lit[^1] / width + 1);
    }
}
