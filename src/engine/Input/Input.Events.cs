/*
 * Queues input as the host sends it and turns it into per-frame state when Advance runs. Advance
 * first clears what belonged to the last frame, then applies events in order until MustWait holds
 * one back; that event and everything behind it stay queued for a later frame, so order is kept.
 * The touches, held keys, strokes and pointer state it writes are shared with the rest of the
 * partial class. The queue has no lock, so sending and advancing belong on one thread.
 */
namespace Tamu.Engine;

// The host sends events as they come; a frame takes as many as it can show without hiding a press or a release.
public static partial class Input
{
    enum EventKind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
        Composition,
        Touch,
        ReleaseAll,
    }

    /// <summary>
    /// One shape serves all kinds: Id is a button's number or a finger's id, a wheel's notches
    /// travel in Position.y, and typed or composed text travels in Stroke.
    /// </summary>
    readonly record struct Event(
        EventKind Kind, Vector2 Position = default, long Id = 0, bool Down = false,
        TouchPhase Phase = default, KeyStroke Stroke = default);

    static readonly Queue<Event> events = new();
    /// <summary>
    /// True once a button event has been applied in this frame; further moves and buttons then
    /// wait.
    /// </summary>
    static bool pointerChanged;
    static bool pointerMoved;

    public static void SendPointerMove(Vector2 position) => events.Enqueue(new(EventKind.Move, position));

    public static void SendButton(int button, bool down) => events.Enqueue(new(EventKind.Button, Id: button, Down: down));

    public static void SendWheel(float notches) => events.Enqueue(new(EventKind.Wheel, new Vector2(0, notches)));

    /// <summary>A repeat is another press of a key that is held.</summary>
    public static void SendKey(Key key, bool down, KeyModifiers modifiers = KeyModifiers.None) =>
        events.Enqueue(new(EventKind.Key, Down: down, Stroke: new KeyStroke(key, modifiers)));

    public static void SendText(string text) => events.Enqueue(new(EventKind.Text, Stroke: new KeyStroke(Key.None, Text: text)));

    public static void SendComposition(string text) =>
        events.Enqueue(new(EventKind.Composition, Stroke: new KeyStroke(Key.None, Text: text)));

    public static void SendTouch(long fingerId, TouchPhase phase, Vector2 position) =>
        events.Enqueue(new(EventKind.Touch, position, fingerId, Phase: phase));

    /// <summary>Forgets the held keys and buttons, whose releases another window will get.</summary>
    internal static void ReleaseAll() => events.Enqueue(new(EventKind.ReleaseAll));

    internal static void Advance()
    {
        ForgetLastFrame();
        // A press and release queued together take two frames: the press sets pointerChanged, the
        // release waits, and the next ForgetLastFrame lets it through. Likewise a finger's Began
        // is shown before its next event is taken.
        while (events.TryPeek(out var next) && !MustWait(next))
            Apply(events.Dequeue());
        if (touches.Count > 0)
            PointerPosition = touches[0].Position;
        // The first finger acts as the left button. Mouse buttons are kept apart, so lifting a
        // finger does not let go of a held one.
        buttons = mouseButtons | (touches.Count > 0 ? 1 << LeftButton : 0);
    }

    static void ForgetLastFrame()
    {
        // Must be copied before Advance works out the new buttons.
        previousButtons = buttons;
        pointerChanged = pointerMoved = false;
        Wheel = 0;
        strokes.Clear();
        keysPressed.Clear();
        keysReleased.Clear();
        // A finished touch stays listed for the frame it ended in and goes here; the others read
        // as still unless a new event arrives.
        touches.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = default, DeltaTime = Time.Delta };
    }

    // A frame shows a press where it happened, and the last step of a drag before its release.
    static bool MustWait(in Event next) => next.Kind switch
    {
        EventKind.Move or EventKind.ReleaseAll => pointerChanged,
        EventKind.Button => pointerChanged || (pointerMoved && !next.Down),
        EventKind.Key => next.Down && next.Stroke.Key == Key.Escape && keysReleased.Contains(Key.Escape),
        EventKind.Touch => IndexOfFinger(next.Id) is >= 0 and var i
            && (touches[i].Phase == TouchPhase.Began || touches[i].IsOver),
        _ => false,
    };

    static void Apply(in Event e)
    {
        switch (e.Kind)
        {
            case EventKind.Move:
                // A move to the same place does not count, so it does not delay a release.
                pointerMoved |= e.Position != PointerPosition;
                PointerPosition = e.Position;
                break;
            case EventKind.Button:
                mouseButtons = e.Down ? mouseButtons | 1 << (int)e.Id : mouseButtons & ~(1 << (int)e.Id);
                pointerChanged = true;
                break;
            case EventKind.Wheel:
                Wheel += e.Position.y;
                break;
            case EventKind.Key:
                ApplyKey(e.Stroke, e.Down);
                break;
            case EventKind.Text:
                strokes.Add(e.Stroke);
                // Text that arrives ends the composition in progress.
                Composition = "";
                break;
            case EventKind.Composition:
                Composition = e.Stroke.Text!;
                break;
            case EventKind.Touch:
                ApplyTouch(e.Id, e.Phase, e.Position);
                break;
            case EventKind.ReleaseAll:
                // The keys are not added to keysReleased, so they stop being held without showing
                // as released.
                keysHeld.Clear();
                mouseButtons = 0;
                Modifiers = KeyModifiers.None;
                break;
        }
    }

    static void ApplyKey(KeyStroke stroke, bool down)
    {
        Modifiers = stroke.Modifiers;
        // Repeats add a stroke each time, but only the first press of a key not yet held reaches
        // keysPressed.
        if (down)
            strokes.Add(stroke);
        if (down && keysHeld.Add(stroke.Key))
            keysPressed.Add(stroke.Key);
        if (!down && keysHeld.Remove(stroke.Key))
            keysReleased.Add(stroke.Key);
    }

    static void ApplyTouch(long fingerId, TouchPhase phase, Vector2 position)
    {
        int i = IndexOfFinger(fingerId);
        if (i >= 0)
        {
            // Adds up the steps of one frame: from 10 to 13 to 18 gives 3, then 8.
            var delta = touches[i].DeltaPosition + position - touches[i].Position;
            touches[i] = new Touch(fingerId, phase, position, delta, Time.Delta);
        }
        else if (phase == TouchPhase.Began)
        {
            // An unknown finger is taken up only when it begins; its other phases are ignored.
            touches.Add(new Touch(fingerId, phase, position, default, Time.Delta));
        }
    }

    /// <summary>
    /// Gives -1 when the finger is not listed.
    /// </summary>
    static int IndexOfFinger(long fingerId)
    {
        int i = touches.Count - 1;
        while (i >= 0 && touches[i].FingerId != fingerId)
            i--;
        return i;
    }
}
