namespace Tamu.Desktop;

/// <summary>Where the main window stands and how large it is, in window units from the top left of the desktop.</summary>
/// <remarks>The place and size are those of the window when last neither maximised nor minimised.</remarks>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool Maximised)
{
    const string StoreName = "window";

    /// <summary>The last place kept, or none on a first start or when the kept one cannot be read.</summary>
    public static WindowPlace? Kept()
    {
        var store = Preferences.Named(StoreName);
        if (!store.HasKey("width") || !store.HasKey("height"))
            return null;
        var place = new WindowPlace(store.GetInt("x"), store.GetInt("y"), store.GetInt("width"), store.GetInt("height"),
            store.GetInt("maximised") != 0);
        return place is { Width: > 0, Height: > 0 } ? place : null;
    }

    /// <summary>Keeps it for the next start. The store reaches its file a moment later, and at the latest on quitting.</summary>
    public void Keep()
    {
        var store = Preferences.Named(StoreName);
        store.SetInt("x", X);
        store.SetInt("y", Y);
        store.SetInt("width", Width);
        store.SetInt("height", Height);
        store.SetInt("maximised", Maximised ? 1 : 0);
    }

    /// <summary>Where the window opens: its kept place where that is still on a screen, else the middle of the first.</summary>
    /// <param name="kept">The place of the last run, if any.</param>
    /// <param name="width">The size without a kept one.</param>
    /// <param name="screens">The usable area of every screen, without task bars and docks; the first is the main one.</param>
    /// <remarks>The window is shrunk to fit within the usable area of its screen, and moved into it.</remarks>
    public static WindowPlace Choose(WindowPlace? kept, int width, int height, ReadOnlySpan<PixelRect> screens)
    {
        (width, height) = kept is { } last ? (last.Width, last.Height) : (width, height);
        if (screens.IsEmpty)
            return new WindowPlace(kept?.X ?? 0, kept?.Y ?? 0, width, height, kept?.Maximised ?? false);

        int screen = kept is { } place ? IndexHolding(screens, place.X + place.Width / 2, place.Y + place.Height / 2) : -1;
        var room = screens[Math.Max(screen, 0)];
        width = Math.Min(width, room.Width);
        height = Math.Min(height, room.Height);
        (int x, int y) = screen >= 0
            ? (kept!.Value.X, kept.Value.Y)
            : (room.X + (room.Width - width) / 2, room.Y + (room.Height - height) / 2);
        x = Math.Clamp(x, room.X, room.X + room.Width - width);
        y = Math.Clamp(y, room.Y, room.Y + room.Height - height);
        return new WindowPlace(x, y, width, height, kept?.Maximised ?? false);
    }

    static int IndexHolding(ReadOnlySpan<PixelRect> screens, int x, int y)
    {
        for (int i = 0; i < screens.Length; i++)
        {
            var room = screens[i];
            if (x >= room.X && x < room.X + room.Width && y >= room.Y && y < room.Y + room.Height)
                return i;
        }
        return -1;
    }
}
