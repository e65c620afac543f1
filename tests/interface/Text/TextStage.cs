namespace Tamu.Interface.Tests;

/// <summary>A screen whose controls get input and are laid out in each frame.</summary>
public abstract class TextStage : IDisposable
{
    protected TextStage(string? assets = null)
    {
        Host = new TestHost(800, 600, assets: assets);
        Root = new SceneObject("Root").AddComponent<Driver>().Fill();
        Root.SceneObject.Layer = Layers.Named(InterfaceLayers.Main);
        new SceneObject("Camera").AddComponent<InterfaceCamera>();
        Host.Step();
    }

    protected TestHost Host { get; }

    protected Control Root { get; }

    public virtual void Dispose()
    {
        string[] errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>The pointer position of a point in pixels from a control's top left.</summary>
    protected static Vector2 PointOn(Control control, float x, float y) =>
        control.position + Screen.Size / 2 + new Vector2(x - control.size.x / 2, control.size.y / 2 - y);

    protected static Vector2 CenterOf(Control control) => control.position + Screen.Size / 2;

    protected T Show<T>(Action<T> dress) where T : Control, new()
    {
        var control = Root.Build(typeof(T).Name, dress);
        Host.Step(2);
        return control;
    }

    /// <summary>The box, in pixels from the bottom left, around everything drawn on the black screen.</summary>
    protected Rect InkBox()
    {
        var picture = Host.Screenshot();
        int[] lit = [.. Enumerable.Range(0, picture.Pixels.Length).Where(i => picture.Pixels[i].b > 24)];
        return lit.Length == 0
            ? default
            : Rect.MinMax(lit.Min(i => i % picture.Width), lit[0] / picture.Width, lit.Max(i => i % picture.Width) + 1, lit[^1] / picture.Width + 1);
    }

    sealed class Driver : Control
    {
        protected override void Update()
        {
            MouseManager.Update();
            Layout(null);
        }
    }
}
