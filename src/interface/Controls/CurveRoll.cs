/*
 * Keeps a scroll position, counted in items, and shows the items from there on along a curve that
 * a subclass describes. A progress of 0 is the curve's start and 1 its end. OnMove shifts the
 * position with the pointer; OnSlide picks a whole item, and ScrollToItem a speed that ends on it.
 * Update then works out the glide from the saved release state, and OnLayout creates, places and
 * removes items for the position reached.
 */
namespace Tamu.Interface;

/// <summary>An endless run of items along a curve, dragged along it and gliding to rest on a whole item.</summary>
public class CurveRoll : Control, ICurveRoll
{
    /// <summary>Per second.</summary>
    const float scrollFriction = 5;

    /// <summary>Slower frames glide in slow motion.</summary>
    const float LongestStep = 0.025f;

    const float LandingPointsPerSecond = 0.5f;
    const int SearchPasses = 5, SamplesPerSide = 10;

    public int VisibleCount = 5;

    /// <summary>How far from the items, in points, the roll can still be caught.</summary>
    public float ColliderMargin = 20;

    /// <summary>
    /// By item index. A null is kept too, so that CreateItem is not asked again at each layout
    /// while the index stays on the curve.
    /// </summary>
    protected readonly Dictionary<int, Control?> visibleItems = [];

    float releasePosition, releaseSpeed;

    /// <summary>The seconds since the release; null at rest.</summary>
    float? scrollTime;

    /// <summary>The index of the item at the start of the curve.</summary>
    public float scrollPosition { get; protected set; }

    /// <summary>In items per second.</summary>
    public float scrollSpeed { get; protected set; }

    public virtual Control? CreateItem(int index) => null;

    public virtual bool WillItemDestroy(Control ctrl, int index) => true;

    public virtual void OnItemClick(int index) { }

    /// <summary>
    /// The centre of an item, in points from the roll's bottom-left corner. It must also answer for
    /// progress from -0.5 to 1.5, which NearestProgress tries.
    /// </summary>
    public virtual Vector2 CurveOffset(float progress) => default;

    public virtual Vector2 CurveSize(float progress) => default;

    public override bool IsScrollable() => true;

    public Control? GetItem(int index) => visibleItems.GetValueOrDefault(index);

    public void ResetContent()
    {
        // Current .NET allows removing from a Dictionary during the loop; adding would break the
        // enumeration.
        foreach (int index in visibleItems.Keys)
            Remove(index);
    }

    /// <summary>The whole item on which the roll would land from its present speed.</summary>
    public float TargetPos() => MathF.Floor(scrollPosition + scrollSpeed / scrollFriction + 0.5f);

    public void SaveReleaseState() => (releasePosition, releaseSpeed, scrollTime) = (scrollPosition, scrollSpeed, 0);

    public void ScrollToItem(int index, bool animated)
    {
        if (!animated)
            scrollPosition = index;
        // A glide covers scrollSpeed / scrollFriction items in all, so this speed ends on the
        // index: from 2 to 3 it is 5, and 5 / 5 = 1.
        scrollSpeed = (index - scrollPosition) * scrollFriction;
        SaveReleaseState();
    }

    public void StopScrolling() => ScrollToItem(Scalar.FloorToInt(scrollPosition + 0.5f), animated: false);

    /// <summary>The progress of the curve's point nearest to a pointer position, to about a pixel.</summary>
    public float NearestProgress(Vector2 pos)
    {
        float best = 0.5f;
        float bestDistance = float.PositiveInfinity;
        float step = 1f / SamplesPerSide;
        // The first pass covers -0.5 to 1.5, so a pointer past an end still counts; each later one
        // searches a step of the last to both sides, ten times finer. With a diagonal of 500
        // pixels the third pass is the last, as 0.001 * 500 is below 1.
        for (int pass = 0; pass < SearchPasses; pass++, step /= SamplesPerSide)
        {
            float centre = best;
            for (int i = -SamplesPerSide; i <= SamplesPerSide; i++)
            {
                float progress = Math.Clamp(centre + i * step, -0.5f, 1.5f);
                if (DistanceTo(progress, pos) is var distance && distance < bestDistance)
                    (best, bestDistance) = (progress, distance);
            }
            if (step * size.Magnitude < 1)
                break;
        }
        return best;
    }

    /// <summary>The pixels from a pointer position to the band that the items sweep; negative inside it.</summary>
    public float DistanceToCurve(Vector2 pos)
    {
        float progress = NearestProgress(pos);
        return DistanceTo(progress, pos) - CurveSize(progress).Magnitude * PixelScale / 2;
    }

    public override bool HitTest(Vector2 position)
    {
        float margin = ColliderMargin * PixelScale;
        return InRect(this.position, size + Vector2.One * margin, position) && DistanceToCurve(position) < margin;
    }

    public override void OnLayout()
    {
        int first = Scalar.FloorToInt(scrollPosition);
        // Tries one more than VisibleCount, because between items both ends show part of one: with
        // five visible, position 2.5 has items 2 to 7 on the curve, position 2 only 2 to 6.
        for (int index = first; index <= first + VisibleCount; index++)
        {
            if (IsOnCurve(index))
                Show(index);
        }
        foreach (int index in visibleItems.Keys)
        {
            if (!IsOnCurve(index))
                Remove(index);
        }
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        scrollPosition += Follow(position, deltaPos, Time.Delta);
        SaveReleaseState();
    }

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        Follow(position, deltaPos, deltaTime);
        ScrollToItem((int)TargetPos(), animated: true);
    }

    public override void OnClick(Vector2 position)
    {
        Vector2 tap = FromScreenCenter(position);
        var items = visibleItems.Where(entry => entry.Value is not null).ToList();
        if (items.Count > 0)
            OnItemClick(items.MinBy(entry => (entry.Value!.position - tap).SqrMagnitude).Key);
    }

    protected override void Update()
    {
        if (MouseManager.ScrolledControl == this || scrollTime is not { } seconds)
            return;
        scrollTime = seconds += MathF.Min(Time.Delta, LongestStep);
        float left = MathF.Exp(-scrollFriction * seconds);
        Vector2 points = get_size(in_points: true);
        // The speed in points, taking width plus height as the curve's length. At 300 by 100 with
        // five visible, an item is 80 points, so the glide ends below 0.00625 items per second.
        // Setting left to 0 then puts the roll on its goal.
        if (MathF.Abs(releaseSpeed * left) * MathF.Max(points.x + points.y, 1) / VisibleCount < LandingPointsPerSecond)
            (left, scrollTime) = (0, null);
        scrollSpeed = releaseSpeed * left;
        // Worked out from the release, not added up frame by frame, so the frame rate does not
        // shift the landing.
        scrollPosition = releasePosition + releaseSpeed / scrollFriction * (1 - left);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopScrolling();
    }

    /// <summary>Takes the speed of a step of the pointer along the curve, and answers its length in items.</summary>
    float Follow(Vector2 pointer, Vector2 delta, float seconds)
    {
        // Moving forward along the curve lowers the position: from 0.4 to 0.5 with five visible
        // gives -0.5, and the items follow the pointer.
        float items = (NearestProgress(pointer - delta) - NearestProgress(pointer)) * VisibleCount;
        if (items != 0 && seconds != 0)
            scrollSpeed = items / seconds;
        return items;
    }

    float DistanceTo(float progress, Vector2 pointer) =>
        Vector2.Distance(CurveOffset(progress) * PixelScale + position - size / 2, FromScreenCenter(pointer));

    bool IsOnCurve(int index) => index - scrollPosition > -1 && index - scrollPosition < VisibleCount;

    void Show(int index)
    {
        if (!visibleItems.TryGetValue(index, out Control? item))
        {
            visibleItems[index] = item = CreateItem(index);
            item?.Transform.SetParent(Transform);
            item?.SceneObject.SetLayerRecursively(SceneObject.Layer);
        }
        if (item is null)
            return;

        // The half puts the item in the middle of its slot: index 4 at position 2 with five
        // visible gets 2.5 / 5 = 0.5, half way along.
        float progress = (index + 0.5f - scrollPosition) / VisibleCount;
        item.AtLeft().AtBottom().DesignSize = CurveSize(progress);
        item.BorderMin = CurveOffset(progress) - item.get_expected_size(this, in_points: true) / 2;
        (item as ICurveRollItem)?.VisualProgressDidChanged(progress);
    }

    void Remove(int index)
    {
        if (visibleItems.Remove(index, out Control? item) && item is not null && WillItemDestroy(item, index))
            item.SceneObject.Destroy();
    }
}
