/// <summary>Tells views, once a frame at most, that the screen has another size or scale.</summary>
public class Orientation : Singleton<Orientation>
{
    public const int UNDEFINED_SIZE = -1;

    (int Width, int Height, float Scale) previous = (UNDEFINED_SIZE, UNDEFINED_SIZE, 0);

    public event Action? OrientationChanged;

    protected override void Update()
    {
        var screen = (Screen.Width, Screen.Height, Screen.Scale);
        bool changed = screen != previous && previous.Width != UNDEFINED_SIZE;
        previous = screen;
        if (changed)
            OrientationChanged?.Invoke();
    }
}
