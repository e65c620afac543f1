/*
 * Gives each child a left offset and a width in OnLayout, which runs before the children are laid
 * out, so the new values take effect in the same pass.
 */
namespace Tamu.Interface;

/// <summary>Splits its width among its children, side by side.</summary>
public class PortionsControl : Control
{
    float[] _portions = [];
    bool _isPortionsAutoset;

    /// <summary>One per child: a fraction of the width below 1, else points. The last child takes what is left.</summary>
    public float[] Portions
    {
        get => _portions;
        set
        {
            _portions = value;
            _isPortionsAutoset = false;
        }
    }

    public override void OnLayout()
    {
        int count = Transform.ChildCount;
        // Equal shares stand in while none are set, and follow the number of children. Shares set
        // through Portions are kept, and if their number does not match, nothing is split.
        if (count > 0 && (_portions.Length == 0 || (_isPortionsAutoset && _portions.Length != count)))
        {
            _portions = new float[count];
            Array.Fill(_portions, 1f / count);
            _isPortionsAutoset = true;
        }

        if (_portions.Length != count)
            return;
        if (count == 1)
            GetComponent(Transform.GetChild(0))?.Fill();
        else
            Split(get_size(in_points: true));
    }

    protected override void OnChildrenChanged() => Layout(get_parent());

    void Split(Vector2 room)
    {
        float offset = 0;
        for (int i = 0; i < _portions.Length; i++)
        {
            if (GetComponent(Transform.GetChild(i)) is not { } child)
                continue;
            // Widths are cut to whole points and the last child absorbs the remainder: three equal
            // shares of 101 become 33, 33 and 35.
            float width = i == _portions.Length - 1
                ? MathF.Truncate(room.x) - offset
                : MathF.Truncate(_portions[i] >= 1 ? _portions[i] : room.x * _portions[i]);
            child.AtLeft(offset).FillY().Sized(width, room.y);
            offset += width;
            child.BorderMax.x = room.x - offset;
        }
    }
}
