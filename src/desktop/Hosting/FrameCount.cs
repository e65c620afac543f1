namespace Tamu.Desktop;

/// <summary>Counts the frames run and the frames drawn, and says both every so often on standard error when asked to.</summary>
/// <remarks>A frame is run at the frame rate whatever happens; it is drawn only when it shows something new.</remarks>
sealed class FrameCount(bool told)
{
    /// <summary>In seconds of the host's clock.</summary>
    public const double Period = 10;

    public const string Format = "Drew {0} of {1} frames in the last {2} s, {3} of them only in part";

    int run, drawn, inPart;
    double from = double.NaN;

    /// <param name="drewInPart">Drawn only where it changed.</param>
    public void Add(double now, bool wasDrawn, bool drewInPart)
    {
        if (!told)
            return;
        if (double.IsNaN(from))
            from = now;
        run++;
        drawn += wasDrawn ? 1 : 0;
        inPart += wasDrawn && drewInPart ? 1 : 0;
        if (now - from < Period)
            return;
        Console.Error.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, drawn, run, Period, inPart));
        (run, drawn, inPart, from) = (0, 0, 0, now);
    }
}
