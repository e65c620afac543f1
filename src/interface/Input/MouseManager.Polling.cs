namespace Tamu.Interface;

public static partial class MouseManager
{
    const float StickPixelsPerFrame = 50;
    const float MostNotchesPerFrame = 5;
    const int MostWaitingClicks = 8;

    static readonly Vector2[] fingers = new Vector2[2];
    static readonly Vector2[] fingerSteps = new Vector2[2];
    static bool fingersKnown;
    static Vector2? latestPos;
    static Vector2? olderPos;
    static Vector2 beginPos;
    static float maxMoveDistance;
    static bool clickEnabled = true;
    static Vector2 previousDirection;

    // A press and a click made while input was held, with the farthest the pointer went from the press.
    static Vector2? heldPress;
    static float heldMove;
    static readonly Queue<(Vector2 Position, float Moved)> waitingClicks = new();

    /// <summary>0 while idle, else how many pointers the gesture last had.</summary>
    static int previousTouchCount;

    /// <summary>The real time in seconds of the last frame with a finger, a button, a key or the wheel.</summary>
    public static float LastActivityTime { get; private set; }

    /// <summary>How far a single finger has moved since it came down.</summary>
    public static Vector2 Track =>
        Input.Touches.Length == 1 && olderPos.HasValue && latestPos is { } latest ? latest - beginPos : default;

    public static void Update()
    {
        if (!_active)
            return;
        TakeWaitingClick();
        ShowPointer();

        bool held = Input.IsButtonHeld(Input.LeftButton) || Input.IsButtonHeld(Input.RightButton);
        if (held || Input.Touches.Length > 0 || Input.AnyKey || Input.Wheel != 0)
            LastActivityTime = (float)Time.Realtime;
        else if (PollStick())
            return;

        if (!held)
        {
            MouseEnd();
            if (Input.Wheel != 0)
                OnWheel(Input.PointerPosition, Math.Clamp(Input.Wheel, -MostNotchesPerFrame, MostNotchesPerFrame));
        }
        else if (Input.Touches.Length < 2)
        {
            PollPointer(Input.PointerPosition);
        }
        else if (Input.Touches is [var first, var second])
        {
            PollFingers(first, second);
        }
    }

    /// <summary>
    /// For a frame in which the owner of the frame takes no input: the clicks made meanwhile are kept, and the next
    /// <see cref="Update"/> gives each, in turn, to the control that is then at the place where its button went down.
    /// Drags, the wheel and keys are let go.
    /// </summary>
    public static void Hold()
    {
        if (!_active)
            return;
        bool held = Input.IsButtonHeld(Input.LeftButton);
        if (Input.WasButtonPressed(Input.LeftButton))
            (heldPress, heldMove) = (Input.PointerPosition, 0);
        if (heldPress is not { } press)
            return;
        heldMove = MathF.Max(heldMove, Vector2.Distance(press, Input.PointerPosition));
        if (held)
            return;
        if (waitingClicks.Count < MostWaitingClicks)
            waitingClicks.Enqueue((press, heldMove));
        heldPress = null;
    }

    static void TakeWaitingClick()
    {
        heldPress = null;
        while (waitingClicks.TryDequeue(out var click))
        {
            HitTest(click.Position);
            bool clicks = CurrentControl is { } control && click.Moved < control.ClickLimit();
            ReleaseControls();
            if (!clicks)
                continue;
            OnBegin(click.Position);
            OnClick(click.Position, click.Moved);
            OnEnd();
        }
    }

    /// <summary>A game controller's stick drags from the corner of the screen. Answers whether it did.</summary>
    static bool PollStick()
    {
        Vector2 direction = Input.Axes;
        bool wasIdle = Vector2.Approximately(previousDirection, Vector2.Zero);
        if (Vector2.Approximately(direction, Vector2.Zero))
        {
            if (wasIdle)
                return false;
            previousDirection = Vector2.Zero;
            MouseEnd();
            return true;
        }

        if (wasIdle)
        {
            OnBegin(Vector2.Zero);
            previousDirection = direction;
        }
        Vector2 step = direction * StickPixelsPerFrame;
        OnMove(Vector2.Zero, step, MathF.Max(maxMoveDistance, step.Magnitude));
        return true;
    }

    static void PollPointer(Vector2 position)
    {
        fingersKnown = false;
        (olderPos, latestPos) = (latestPos, position);
        if (olderPos is { } older)
        {
            if (!Vector2.Approximately(older, position))
                MovePointer(position, position - older);
        }
        else if (previousTouchCount == 0)
        {
            OnBegin(position);
            previousTouchCount = 1;
            clickEnabled = true;
        }
    }

    static void MovePointer(Vector2 position, Vector2 delta)
    {
        float distance = MathF.Max(Vector2.Distance(beginPos, position), delta.Magnitude);
        maxMoveDistance = MathF.Max(maxMoveDistance, distance);
        if (Input.IsButtonHeld(Input.LeftButton))
            OnMove(position, delta, distance);
        else
            ScrolledControl?.OnMoveRight(position, delta);
        previousTouchCount = 1;
    }

    static void PollFingers(Touch first, Touch second)
    {
        olderPos = latestPos = null;
        clickEnabled = false;
        if (!fingersKnown && previousTouchCount == 0)
            OnBegin((first.Position + second.Position) / 2);

        fingerSteps[0] = fingersKnown ? first.Position - fingers[0] : first.DeltaPosition;
        fingerSteps[1] = fingersKnown ? second.Position - fingers[1] : second.DeltaPosition;
        (fingers[0], fingers[1], fingersKnown) = (first.Position, second.Position, true);
        previousTouchCount = 2;
        if (Vector2.Approximately(fingerSteps[0], Vector2.Zero) && Vector2.Approximately(fingerSteps[1], Vector2.Zero))
            return;

        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            CurrentControl?.OnMove2(fingers, fingerSteps);
        float seconds = MathF.Max(first.DeltaTime, second.DeltaTime);
        if (seconds > 0 && (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended))
            CurrentControl?.OnSlide2(fingers, [fingerSteps[0] / seconds, fingerSteps[1] / seconds]);
    }

    static void MouseEnd()
    {
        Vector2? latest = latestPos;
        Vector2? older = olderPos;
        bool clicks = clickEnabled && previousTouchCount == 1;

        // Forgotten first: a handler that throws must not be called again in every later frame.
        ForgetGesture();
        if (Input.Touches.Length <= 1 && latest is { } position)
        {
            if (clicks)
                OnClick(beginPos, maxMoveDistance);
            if (older.HasValue)
                OnSlide(position, position - older.Value, Time.Delta);
        }
        OnEnd();
    }

    static void ForgetGesture()
    {
        previousTouchCount = 0;
        olderPos = latestPos = null;
        fingersKnown = false;
    }
}
