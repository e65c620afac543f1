/*
 * Turns anchors, design sizes and borders in points into pixel sizes and centres, from the top of
 * the tree down. Layout places a control from its parent's finished size, position and ratio,
 * moves the scene object there, lets OnLayout adjust the result and only then goes on to the
 * children, so a parent must be laid out before them. get_sufficient_size measures the other way,
 * from the children up.
 */
namespace Tamu.Interface;

public partial class Control
{
    /// <summary>Places the control in its parent, or on the screen when that is null, and then its active children.</summary>
    public virtual void Layout(Control? parent)
    {
        float opacity = (parent?.finalAlpha ?? 1) * alpha;
        // Skips the subtree only if it was transparent already. The pass in which the opacity
        // drops to 0 still runs, so that active descendants receive the 0 as well.
        if (opacity == 0 && finalAlpha == 0)
            return;
        finalAlpha = opacity;
        // Comes before Place, which needs PixelScale, and that may depend on this value.
        finalScaleType = ScaleTypeUnder(parent);

        Place(parent);
        MoveSceneObject(parent);
        OnLayout();
        LayOutChildren();
    }

    /// <summary>Runs after the control is placed and before its children are.</summary>
    public virtual void OnLayout() { }

    public Vector2 get_position() => position;

    public virtual Vector2 get_size(bool in_points) => in_points ? size / PixelScale : size;

    /// <summary>The size the control would get inside a parent; its present size without one.</summary>
    public Vector2 get_expected_size(Control? parent, bool in_points) =>
        parent is null ? get_size(in_points) : get_expected_size(parent.size, parent.get_ratio(), in_points);

    public Vector2 get_expected_size(Vector2 parent_size, Vector2 parent_ratio, bool in_points)
    {
        float scale = PixelScale;
        Vector2 expected = new(Extent(0, parent_size.x, parent_ratio.x, scale), Extent(1, parent_size.y, parent_ratio.y, scale));
        if (keepProportions && !Vector2.Approximately(InitialSize, Vector2.Zero))
            expected = FitProportions(expected);
        return in_points ? expected / scale : expected;
    }

    /// <summary>How much the control has grown since its initial size, per axis.</summary>
    public Vector2 get_ratio()
    {
        Vector2 points = size / PixelScale;
        // An axis without an initial size counts as not grown, which also avoids a division by
        // zero.
        return new Vector2(InitialSize.x == 0 ? 1 : points.x / InitialSize.x, InitialSize.y == 0 ? 1 : points.y / InitialSize.y);
    }

    /// <summary>The smallest size that holds the active children with their borders.</summary>
    public Vector2 get_sufficient_size(bool self_include, bool in_points)
    {
        float scale = PixelScale;
        Vector2 sufficient = self_include ? DesignSize * scale : default;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            Vector2 needed = child.get_sufficient_size(true, false) + (child.BorderMin + child.BorderMax) * scale;
            // Takes the larger value per axis, not a sum, so children are measured as overlapping
            // and not as a row.
            sufficient = Vector2.Max(sufficient, needed);
        }
        return in_points ? sufficient / scale : sufficient;
    }

    /// <summary>Rounds a length in points to a whole number of pixels.</summary>
    public float WholePixel(double x)
    {
        double pixels = x * PixelScale;
        return (float)(double.IsInteger(pixels) ? x : Math.Floor(pixels + 0.5) / PixelScale);
    }

    /// <summary>
    /// Rounds half the length and doubles it, so that the half is whole pixels too: at one pixel
    /// per point, 5 becomes 3 and then 6.
    /// </summary>
    public float EvenSize(double x) => 2 * WholePixel(x * 0.5 + 0.5);

    public Vector2 WholeVector(double x, double y) => new(WholePixel(x), WholePixel(y));

    public Vector2 WholeVector(Vector2 v) => WholeVector(v.x, v.y);

    void Place(Control? parent)
    {
        Vector2 room = parent?.size ?? Screen.Size;
        bool grows = Anchor[0] == anchor.RATIO || Anchor[1] == anchor.RATIO;
        Vector2 ratio = grows && parent is not null ? parent.get_ratio() : Vector2.One;
        float scale = PixelScale;

        // Offset reads size, so this must be set before the position.
        size = get_expected_size(room, ratio, in_points: false);
        position = (parent?.position ?? default)
            + new Vector2(Offset(0, room.x, ratio.x, scale), Offset(1, room.y, ratio.y, scale));
        if (roundPixel)
            SnapToPixels();
    }

    float Extent(int axis, float room, float ratio, float scale) => Anchor[axis] switch
    {
        anchor.BOTH_SIDE => room - (BorderMin[axis] + BorderMax[axis]) * scale,
        anchor.RATIO => ratio * DesignSize[axis] * scale,
        _ => DesignSize[axis] * scale,
    };

    /// <summary>
    /// The step from the parent's centre to this one's. With MIN_SIDE, room 300, size 100, border
    /// 10 and scale 1 it is -100 + 10 = -90, which puts the left edge at -140, 10 inside the
    /// parent's at -150.
    /// </summary>
    float Offset(int axis, float room, float ratio, float scale) => Anchor[axis] switch
    {
        anchor.MIN_SIDE => (size[axis] - room) / 2 + BorderMin[axis] * scale,
        anchor.MAX_SIDE => (room - size[axis]) / 2 - BorderMax[axis] * scale,
        anchor.RATIO => ratio * (DesignSize[axis] / 2 + BorderMin[axis]) * scale - room / 2,
        anchor.BOTH_SIDE or anchor.CENTER => (BorderMin[axis] - BorderMax[axis]) / 2 * scale,
        _ => 0,
    };

    /// <summary>
    /// Scales the initial size by the smaller of the two factors: 100 by 50 in a box of 300 by 100
    /// gives min(3, 2), so 200 by 100. An axis without an initial size leaves the choice to the
    /// other.
    /// </summary>
    Vector2 FitProportions(Vector2 box)
    {
        float byHeight = box.y / InitialSize.y;
        float byWidth = InitialSize.x > 0 ? box.x / InitialSize.x : byHeight;
        return InitialSize * (InitialSize.y > 0 ? MathF.Min(byWidth, byHeight) : byWidth);
    }

    void SnapToPixels()
    {
        // Leads from the control's centre to its top right corner, counted from the screen's
        // bottom left, where whole numbers are pixel edges.
        Vector2 toCorner = (Screen.Size + get_size(in_points: false)) / 2;
        Vector2 corner = position + toCorner;
        position = new Vector2(MathF.Floor(corner.x + 0.5f), MathF.Floor(corner.y + 0.5f)) - toCorner;
    }

    void MoveSceneObject(Control? parent)
    {
        Vector3 origin = parent?.Transform.Position ?? default;
        Vector3 current = Transform.LocalPosition;
        var wanted = new Vector2(position.x - origin.x, position.y - origin.y);
        if (!Vector2.Approximately(wanted, current))
            Transform.LocalPosition = new Vector3(wanted.x, wanted.y, current.z);
    }

    void LayOutChildren()
    {
        // A child's layout may add or remove siblings; new ones wait for the next pass.
        int count = Transform.ChildCount;
        // The live count is checked too, so that the index stays in range after a child is
        // removed.
        for (int i = 0; i < count && i < Transform.ChildCount; i++)
            ActiveChild(i)?.Layout(this);
    }

    Control? ActiveChild(int index)
    {
        Transform child = Transform.GetChild(index);
        return child.SceneObject.ActiveSelf ? GetComponent(child) : null;
    }
}
