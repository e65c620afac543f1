/// <summary>Tells views, once a frame at most, that the screen has another size.</summary>
public class Orientation : Singleton<Orientation>
{
    public const int UNDEFINED_SIZE = -1;

    (int Width, int Height) previous = (UNDEFINED_SIZE, UNDEFINED_SIZE);

    public event Action? OrientationChanged;

    protected override void Update()
    {
        var size = (Screen.Width, Screen.Height);
        bool changed = size != previous && previous.Width != UNDEFINED_SIZE;
        previous = size;
        if (changed)
            OrientationChanged?.Invoke();
    }
}
