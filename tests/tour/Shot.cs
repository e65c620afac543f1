namespace Tamu.Marovia.Tour;

/// <summary>One picture of the tour. Each is taken in a fresh run of the app, so any can be taken alone.</summary>
sealed record Shot(string Name, Action<Visitor> Arrange)
{
    /// <summary>What the clock says when the app starts, in UTC.</summary>
    public DateTime Date { get; init; } = new(2025, 6, 21, 12, 0, 0);

    /// <summary>Of the window, in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>Taken in the app's first frame, instead of after the opening flight.</summary>
    public bool AtSplash { get; init; }

    /// <summary>Taken with the stub server behind every address.</summary>
    public bool Online { get; init; }

    /// <summary>0 for the main window, 1 for the second.</summary>
    public int Display { get; init; }
}
