namespace Tamu.Interface;

public partial class ListControl
{
    /// <summary>How fast the distance left shrinks, per second: gently after a fling, briskly after the wheel.</summary>
    const float FlingRate = 4, WheelRate = 16;

    /// <summary>The last points of a glide are covered at a steady speed, so that it ends.</summary>
    const float SteadyDistance = 10;

    const float PixelsPerNotch = 3;
    const float NominalFrame = 1f / 60;
    const float LongestRestBeforeFling = 0.1f;
    const float LeastSpeedThatTapStops = 50;

    /// <summary>Releases and turns of the wheel come to rest on the edge of an item.</summary>
    public bool discreteMagnet = true;

    /// <summary>Per second: a speed divided by it is the distance that the list coasts.</summary>
    public float scrollFriction = 2;

    float glideRate = FlingRate;

    /// <summary>From the start of the content to the start of the window.</summary>
    public float scrollPosition { get; protected set; }

    /// <summary>Points per second toward the end of the content.</summary>
    public float scrollSpeed { get; protected set; }

    /// <summary>Where the glide ends.</summary>
    public float targetPosition { get; protected set; }

    /// <summary>Where the glide started.</summary>
    public float releasePosition { get; protected set; }

    /// <summary>When the glide started; null at rest.</summary>
    public double? releaseTime { get; protected set; }

    public override bool HasVerticalRespond => Dimension == 1;

    public override bool HasHorizontalRespond => Dimension == 0;

    public override bool ScrollMousePriority => MathF.Abs(scrollPosition - targetPosition) > 1;

    /// <summary>The ascending positions at which the magnet lets the list rest.</summary>
    public virtual List<float> listOffsets
    {
        get
        {
            List<float> stops = [];
            for (int section = 0; section < headerOffsets.Count; section++)
            {
                float stuckHeader = floatingHeader ? headerSpaces[section] : 0;
                if (!floatingHeader)
                    stops.Add(headerOffsets[section]);
                if (CanScrollContent)
                    stops.AddRange(itemOffsets[section].Select(offset => offset - stuckHeader));
            }

            // No stop where a floating header meets the next one: there it would stand alone, with none of its rows.
            if (floatingHeader && headerOffsets.Count > 0)
                stops.Add(totalSpace - headerSpaces[^1]);
            return stops;
        }
    }

    float MaxPosition => MathF.Max(totalSpace - InsetedSize, 0);

    /// <summary>How far the content has to travel to be within its ends again.</summary>
    float WayBack => ClampPos(scrollPosition) - scrollPosition;

    public override bool IsScrollable() => true;

    public float ClampPos(float pos) => Math.Clamp(pos, 0, MaxPosition);

    public void SaveReleaseState()
    {
        releasePosition = scrollPosition;
        releaseTime = Time.Elapsed;
        glideRate = FlingRate;
    }

    /// <summary>Where the list comes to rest from its present position and speed.</summary>
    public virtual float TargetPos(bool discrete)
    {
        float rest = scrollPosition + scrollSpeed / scrollFriction;
        if (!discrete || rest <= 0 || rest >= MaxPosition || listOffsets is not [_, ..] stops)
            return ClampPos(rest);
        int later = stops.FindIndex(stop => stop > rest);
        if (later <= 0)
            return ClampPos(later == 0 ? stops[0] : stops[^1]);
        return ClampPos(rest - stops[later - 1] < stops[later] - rest ? stops[later - 1] : stops[later]);
    }

    public void StopScrolling()
    {
        scrollSpeed = 0;
        scrollPosition = ClampPos(scrollPosition);
        SaveReleaseState();
    }

    public void ScrollBySpace(float space, bool discrete) => ScrollToPos(scrollPosition + space, animated: true, discrete);

    public void ScrollToPos(float newPos, bool animated, bool discrete)
    {
        if (totalSpace == 0)
            CalculateOffsets();
        if (!animated)
            scrollPosition = ClampPos(newPos);
        scrollSpeed = (ClampPos(newPos) - scrollPosition) * scrollFriction;
        GlideTo(TargetPos(discrete));
    }

    /// <summary>Brings an item to just below its section's header; a place that does not exist, the start.</summary>
    public void ScrollToItem(int section, int index, bool animated)
    {
        if (totalSpace == 0)
            CalculateOffsets();
        float destination = IsMeasured(section, index) ? ClampPos(itemOffsets[section][index] - headerSpaces[section]) : 0;
        if (!animated)
            scrollPosition = destination;
        GlideTo(destination);
    }

    public override void OnDisableImplTamu() => StopScrolling();

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        if (!CanScrollContent)
        {
            scrollPosition = targetPosition = 0;
            return;
        }

        float step = TowardEnd(deltaPos) * RubberBand.Give(MathF.Abs(WayBack), InsetedSize);
        if (step != 0 && Time.Delta != 0)
            scrollSpeed = step / Time.Delta;
        targetPosition = scrollPosition += step;
        SaveReleaseState();
    }

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        if (!CanScrollContent)
            return;
        float step = TowardEnd(deltaPos);
        if (deltaTime != 0 && step != 0)
            scrollSpeed = step / deltaTime;
        else if (Time.Elapsed - (releaseTime ?? 0) > LongestRestBeforeFling)
            scrollSpeed = 0;
        GlideTo(TargetPos(discreteMagnet));
    }

    // A notch is given the speed it has at the nominal frame rate, so that it goes equally far on a slow machine.
    public override void OnWheel(float wheel)
    {
        if (!CanScrollContent || wheel == 0)
            return;
        float step = -wheel * PixelsPerNotch / PixelScale;
        float start = glideRate == WheelRate && (targetPosition - scrollPosition) * step > 0 ? targetPosition : scrollPosition;
        scrollPosition = ClampPos(scrollPosition + step);
        scrollSpeed = 2 * step / NominalFrame + (start + step - scrollPosition) * scrollFriction;

        // Rows taller than a notch would otherwise always pull the list back to where it was.
        float snapped = TargetPos(discreteMagnet);
        GlideTo((snapped - start) * step > 0 ? snapped : TargetPos(discrete: false));
        glideRate = WheelRate;
    }

    public override void OnClick(Vector2 position)
    {
        if ((ScrollMousePriority && MathF.Abs(scrollSpeed) > LeastSpeedThatTapStops) || MathF.Abs(WayBack) > ClickLimit())
        {
            StopScrolling();
            return;
        }

        float tap = FromScreenCenter(position)[Dimension];
        if (visibleHeaders.FirstOrDefault(row => Encloses(row.Value, tap)) is (var section, not null))
            OnHeaderClick(section);
        else if (visibleItems.FirstOrDefault(row => Encloses(row.Value, tap)) is (var place, not null))
            OnItemClick(place.Section, place.Index);
        else
            OnBesideClick();
    }

    protected override void Update()
    {
        // Content that waits to be measured again is not short: it keeps its position until the layout knows.
        if (totalSpace == 0 && visibleItems.Count > 0)
            return;
        if (!CanScrollContent)
        {
            scrollPosition = scrollSpeed = targetPosition = 0;
            SaveReleaseState();
        }
        if (MouseManager.ScrolledControl == this)
            return;

        if (releaseTime is { } start)
        {
            Glide(start);
        }
        else if (WayBack != 0)
        {
            scrollPosition = targetPosition = ClampPos(scrollPosition);
            scrollSpeed = 0;
        }
    }

    void GlideTo(float target)
    {
        targetPosition = target;
        scrollSpeed = (target - scrollPosition) * scrollFriction;
        SaveReleaseState();
    }

    void Glide(double start)
    {
        if (WayBack != 0 && Scalar.Sign(scrollSpeed) != Scalar.Sign(WayBack))
        {
            scrollSpeed = WayBack * scrollFriction;
            SaveReleaseState();
            start = Time.Elapsed;
        }

        // Target and release are equal under a dragging pointer, which may hold the content beyond an end.
        if (targetPosition == releasePosition && (WayBack == 0 || Input.IsButtonHeld(Input.LeftButton)))
        {
            scrollPosition = targetPosition;
            return;
        }

        targetPosition = ClampPos(targetPosition);
        float distance = targetPosition - releasePosition;
        float left = distance == 0 ? 0 : FractionLeft(MathF.Abs(distance), (float)(Time.Elapsed - start));
        if (left > 1e-5f)
            scrollPosition = targetPosition - left * distance;
        else
            (scrollPosition, scrollSpeed, releaseTime) = (targetPosition, 0, null);
    }

    float FractionLeft(float distance, float seconds)
    {
        float steadyFrom = MathF.Log(distance / SteadyDistance) / glideRate;
        return seconds < steadyFrom
            ? MathF.Exp(-glideRate * seconds)
            : SteadyDistance / distance * (1 - glideRate * (seconds - steadyFrom));
    }

    float TowardEnd(Vector2 deltaPos) => (Dimension == 0 ? -deltaPos.x : deltaPos[Dimension]) / PixelScale;

    bool Encloses(Control? row, float coordinate) =>
        row is not null && MathF.Abs(coordinate - row.position[Dimension]) < row.size[Dimension] / 2;
}
