namespace Tamu.Engine;

/// <summary>
/// Pictures of the main display kept part-way through a frame, each as it stood before the camera at its place in the
/// drawing order. A frame in which only the cameras from that place on would look different, such as one in which only the
/// interface changed, starts from the picture and leaves the cameras before it undrawn.
/// </summary>
/// <remarks>
/// A picture is kept before the first camera that a frame found changed, and kept again whenever a later frame draws past
/// its place, so that it stays true; of those kept, the one that a frame started from least lately gives way to a new
/// place. Only cameras that draw on the main display or into textures may stand before a kept place: a second display that
/// they drew on would be left unshown.
/// </remarks>
static class KeptPictures
{
    /// <summary>
    /// How many pictures are kept: one under the interface, one under the markers and one under the scene's nearer cameras,
    /// so that a change in one of them does not draw the others again because the picture under it gave way.
    /// </summary>
    public const int Count = 3;

    [ProcessWide("forgotten when the engine stops")]
    static readonly (int Before, long Used)[] kept = new (int, long)[Count];

    [ProcessWide("forgotten when the engine stops")]
    static long uses;

    static KeptPictures() => Runtime.OnReset(Forget);

    /// <summary>The place from which a frame draws: that of a kept picture, put back on the display, or the first.</summary>
    /// <param name="device">Null where no picture may be kept this frame: those kept before are forgotten.</param>
    public static int StartFor(int due, IGraphicsDevice? device)
    {
        if (device is null)
        {
            Forget();
            return 0;
        }
        int best = -1;
        for (int i = 0; i < Count; i++)
        {
            if (kept[i].Before > 0 && kept[i].Before <= due && (best < 0 || kept[i].Before > kept[best].Before))
                best = i;
        }
        if (best < 0)
            return 0;
        if (!device.RestorePicture(best))
        {
            // The display has another size or another device: none of the pictures is any use now.
            Forget();
            return 0;
        }
        kept[best].Used = ++uses;
        return kept[best].Before;
    }

    /// <summary>
    /// As a frame draws past a place: keeps the display's picture there where one is kept or where the frame's change
    /// begins, so long as only the main display has been drawn on before it.
    /// </summary>
    public static void Pass(int place, int due, IGraphicsDevice device, bool mainDisplayOnly)
    {
        int slot = SlotAt(place);
        if (!mainDisplayOnly)
        {
            if (slot >= 0)
                kept[slot] = default;
            return;
        }
        if (slot >= 0)
        {
            // Kept true, but not used: a picture that frames only pass, as the one under a caret's camera is passed by every
            // frame of the markers, would seem as lately used as the one under the markers, and the one under the scene
            // would give way to the next place due, though the sunlight's frames start from it.
            device.KeepPicture(slot);
            return;
        }
        if (place != due)
            return;
        slot = LeastUsed();
        device.KeepPicture(slot);
        kept[slot] = (place, ++uses);
    }

    /// <summary>Whether a picture is kept before the camera at a place, as a frame drawn only in part needs at its change.</summary>
    /// <remarks>A new picture kept there would hold, outside the part drawn, what the display showed after the last camera.</remarks>
    public static bool IsKeptAt(int place) => place == 0 || SlotAt(place) >= 0;

    /// <summary>
    /// A picture kept beyond the frame's last camera was not drawn past, so it may no longer be true; and one after the last
    /// camera, as one before a camera since gone, holds a place that no frame needs: one that starts there draws nothing.
    /// </summary>
    public static void ForgetBeyond(int cameras)
    {
        for (int i = 0; i < Count; i++)
        {
            if (kept[i].Before >= cameras)
                kept[i] = default;
        }
    }

    static int SlotAt(int place)
    {
        for (int i = 0; i < Count; i++)
        {
            if (kept[i].Before == place)
                return i;
        }
        return -1;
    }

    static int LeastUsed()
    {
        int least = 0;
        for (int i = 1; i < Count; i++)
        {
            if (kept[i].Used < kept[least].Used)
                least = i;
        }
        return least;
    }

    static void Forget()
    {
        Array.Clear(kept);
        uses = 0;
    }
}
