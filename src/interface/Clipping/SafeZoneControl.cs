/*
 * Turns the screen's safe-zone insets into this control's borders, edge by edge. An edge gets its
 * inset if its forced state says so or, when not forced, if its enabled flag is set. In automatic
 * mode those flags come from the anchors and from where the parent lies on the screen, which
 * Layout records. Layout and the property setters recompute the borders; a value written straight
 * to a public field waits for the next recompute.
 */
namespace Tamu.Interface;

/// <summary>Keeps its content out of the screen's unsafe areas by taking their insets as its borders.</summary>
public class SafeZoneControl : Control
{
    public enum ForcedState
    {
        NotForced,
        ForcedEnabled,
        ForcedDisabled,
    }

    public bool _automatic;
    public ForcedState _forcedLeftSafeZone, _forcedRightSafeZone, _forcedTopSafeZone, _forcedBottomSafeZone;
    public bool _leftSafeZoneEnabled, _rightSafeZoneEnabled, _topSafeZoneEnabled, _bottomSafeZoneEnabled;

    (Vector2 Screen, Vector2 ParentPosition, Vector2 ParentSize)? surroundings;

    /// <summary>Protects the edges that the control is attached to, where its parent reaches the screen's edge.</summary>
    public bool Automatic
    {
        get => _automatic;
        set
        {
            if (_automatic == value)
                return;
            _automatic = value;
            UpdateAutomatic();
            UpdateBorders();
        }
    }

    public ForcedState ForcedLeftSafeZone { get => _forcedLeftSafeZone; set => Force(ref _forcedLeftSafeZone, value); }

    public ForcedState ForcedRightSafeZone { get => _forcedRightSafeZone; set => Force(ref _forcedRightSafeZone, value); }

    public ForcedState ForcedTopSafeZone { get => _forcedTopSafeZone; set => Force(ref _forcedTopSafeZone, value); }

    public ForcedState ForcedBottomSafeZone { get => _forcedBottomSafeZone; set => Force(ref _forcedBottomSafeZone, value); }

    /// <summary>
    /// Null means undecided, so that Border can fall back to the enabled flag.
    /// </summary>
    public static bool? ToNullableBool(ForcedState state) =>
        state == ForcedState.NotForced ? null : state == ForcedState.ForcedEnabled;

    public override void Layout(Control? parent)
    {
        if (parent is not null)
        {
            var current = (Screen.Size, parent.get_position(), parent.get_size(in_points: false));
            // The first pass with a parent gets through because surroundings is still null. The
            // borders are set before base.Layout so that the same pass sees them.
            if (surroundings != current)
            {
                surroundings = current;
                UpdateAutomatic();
                UpdateBorders();
            }
        }
        base.Layout(parent);
    }

    void Force(ref ForcedState edge, ForcedState state)
    {
        if (edge == state)
            return;
        edge = state;
        UpdateBorders();
    }

    void UpdateAutomatic()
    {
        if (!_automatic || surroundings is not var (screen, parentPosition, parentSize))
            return;
        // Positions count from the screen's centre. On a screen 1000 wide, a centred parent 800
        // wide spans 100 to 900 and reaches neither side; one 1000 wide spans 0 to 1000 and
        // reaches both.
        Vector2 min = screen / 2 + parentPosition - parentSize / 2;
        Vector2 max = min + parentSize;
        _leftSafeZoneEnabled = Anchor[0] is anchor.MIN_SIDE or anchor.BOTH_SIDE && min.x <= 0;
        _rightSafeZoneEnabled = Anchor[0] is anchor.MAX_SIDE or anchor.BOTH_SIDE && max.x >= screen.x;
        _topSafeZoneEnabled = Anchor[1] is anchor.MAX_SIDE or anchor.BOTH_SIDE && max.y >= screen.y;
        _bottomSafeZoneEnabled = Anchor[1] is anchor.MIN_SIDE or anchor.BOTH_SIDE && min.y <= 0;
    }

    void UpdateBorders()
    {
        var (left, right, top, bottom) = SafeZones.GetInterfaceSafeZoneInsets();
        BorderMin.x = Border(left, _forcedLeftSafeZone, _leftSafeZoneEnabled);
        BorderMax.x = Border(right, _forcedRightSafeZone, _rightSafeZoneEnabled);
        BorderMax.y = Border(top, _forcedTopSafeZone, _topSafeZoneEnabled);
        BorderMin.y = Border(bottom, _forcedBottomSafeZone, _bottomSafeZoneEnabled);
    }

    /// <summary>
    /// Insets come in pixels and borders are in points: 132 pixels at a PixelScale of 3 give 44.
    /// </summary>
    float Border(float inset, ForcedState forced, bool enabled) => ToNullableBool(forced) ?? enabled ? inset / PixelScale : 0;
}
