namespace Tamu.Engine;

/// <summary>Whether a host that draws only what changes runs its next frame at the frame rate or rests until something comes.</summary>
/// <remarks>
/// After a picture the frames go on for a while, since a slow motion adds up to a visible change only every few frames and
/// resting between them would draw it in jerks. A picture that comes to a resting loop without input, such as the caret's
/// turn or the clock's next second, is most often a change that does not move: the frames go on after it only long enough
/// to see whether more pictures follow. One more may come of the same change, drawn in the next frame; a third is taken for
/// a motion, and the frames go on as after any other picture.
/// <para>
/// What input or work from another thread starts may show only from the next frame on: a fade whose owner stepped it
/// before the key came, or a motion that starts too slowly for its first frame to count. So input counts as a picture of
/// something that moves, whether or not its own frame drew. A letter typed in a text field, and work from another thread,
/// count as a lone change: their pictures, the text and what follows from it or a picture downloaded, most often stand.
/// </para>
/// </remarks>
public sealed class FramePace
{
    /// <summary>How long the frames go on after a picture of something that moves, or after input, in seconds.</summary>
    public const double SecondsAfterMotion = 0.25;

    /// <summary>
    /// How many frames without a picture follow a lone one, or a lone change, before the loop rests: enough for a
    /// motion that starts with it to show as more pictures, unless it moves by less than a quarter of a pixel in that many
    /// frames. Each of them is a whole frame's time after the one before, however long the rest before the picture was.
    /// </summary>
    public const int FramesAfterLoneChange = 2;

    /// <summary>How many pictures, each within so many frames of the last, make a motion of what began as a lone one.</summary>
    public const int PicturesOfAMotion = 3;

    double lastChange = double.NegativeInfinity;
    bool lone;
    int pictures, framesSincePicture, framesSinceLoneChange = FramesAfterLoneChange;

    /// <param name="now">In seconds of <see cref="Time.Realtime"/>.</param>
    /// <param name="drawn">Whether this frame drew a picture.</param>
    /// <param name="afterRest">Whether the host rested before this frame.</param>
    /// <param name="input">
    /// Whether input that may start a motion, such as a pointer's or a key's, or a change of the window came for this frame.
    /// </param>
    /// <param name="loneChange">
    /// Whether something that most often changes once came for this frame: typing in a text field, or work from another
    /// thread (see <see cref="Rest.WakeNow"/>).
    /// </param>
    /// <returns>Whether the host may rest after this frame.</returns>
    public bool Rests(double now, bool drawn, bool afterRest, bool input, bool loneChange)
    {
        if (input)
            (lone, lastChange) = (false, now);
        else if (afterRest && (drawn || loneChange))
            (lone, pictures, framesSincePicture) = (true, 0, -1);
        framesSinceLoneChange = loneChange ? 0 : Math.Min(framesSinceLoneChange + 1, FramesAfterLoneChange);
        if (drawn)
        {
            if (lone && ++pictures >= PicturesOfAMotion)
                lone = false;
            framesSincePicture = 0;
            lastChange = now;
        }
        else
        {
            framesSincePicture++;
        }
        bool changeOver = lone ? framesSincePicture >= FramesAfterLoneChange : now - lastChange > SecondsAfterMotion;
        return changeOver && framesSinceLoneChange >= FramesAfterLoneChange;
    }
}
