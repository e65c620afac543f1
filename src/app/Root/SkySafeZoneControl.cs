using Tamu.Interface;

namespace Tamu.Nimbara;

/// <summary>A safe zone that stays centred: without an inset of its own, its top takes that of the bottom.</summary>
public sealed class SkySafeZoneControl : SafeZoneControl
{
    public override void OnLayout()
    {
        base.OnLayout();
        if (BorderMax.y == 0)
            BorderMax.y = BorderMin.y;
    }
}
