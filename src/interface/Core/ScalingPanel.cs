namespace Tamu.Interface;

/// <summary>Lays its children out at its initial size and scales them all to the size it really has.</summary>
public class ScalingPanel : Control
{
    public override Vector2 get_size(bool in_points)
    {
        Vector3 scale = Transform.LocalScale;
        return new Vector2(InitialSize.x * scale.x, InitialSize.y * scale.y) * (in_points ? 1 : PixelScale);
    }

    public override void OnLayout()
    {
        if (Vector2.Approximately(InitialSize, Vector2.Zero))
            return;
        Vector2 ratio = get_ratio();
        float x = size.x > 0 ? ratio.x : ratio.y;
        float y = size.y > 0 ? ratio.y : x;
        Transform.LocalScale = new Vector3(x, y, 1);
        size = InitialSize * PixelScale;
    }
}
