namespace Tamu.Interface.Media;

/// <summary>Two sprites, one over the other, that take turns at showing the newest picture.</summary>
public class SequentialView : Scaler
{
    public SpriteBase sprite1 = null!, sprite2 = null!;
    public Vector2 textureSize1, textureSize2;

    /// <summary>Receives the new size in pixels.</summary>
    public Action<Vector2>? SizeChanged;

    bool firstInFront;
    Vector2 prevSize;

    public SpriteBase Front => firstInFront ? sprite1 : sprite2;

    public SpriteBase Back => firstInFront ? sprite2 : sprite1;

    /// <summary>How far the two sprites lie before and behind the view.</summary>
    public float zOffset => 0.1f;

    public virtual void ShowInFront(Material material, Texture texture)
    {
        firstInFront = !firstInFront;
        Front.Raised(zOffset);
        Back.Raised(-zOffset);

        ref Vector2 textureSize = ref firstInFront ? ref textureSize1 : ref textureSize2;
        textureSize = Put(Front, material, texture);
        Scale(Front, textureSize);
    }

    public override void OnLayout()
    {
        if (!Vector2.Approximately(size, prevSize))
        {
            SizeChanged?.Invoke(size);
            NeedsScale = true;
        }

        if (NeedsScale)
            Rescale();
        ShowIfSeen(sprite1);
        ShowIfSeen(sprite2);
    }

    static void ShowIfSeen(SpriteBase sprite) => sprite.SetActive(sprite.alpha > 0 && sprite.optionalTexture is not null);

    void Rescale()
    {
        (NeedsScale, prevSize) = (false, size);
        Scale(sprite1, textureSize1);
        Scale(sprite2, textureSize2);
    }
}
