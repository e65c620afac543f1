namespace Tamu.Interface.Media;

/// <summary>A view that places textures on its sprites by a <see cref="ScaleMode"/>.</summary>
public class Scaler : Control
{
    public ScaleMode scaleMode;

    /// <summary>For the combined modes: 0 fills the view, 1 fits the whole picture in. Shows at the next layout.</summary>
    public float ModeProgress
    {
        get;
        set
        {
            NeedsScale |= field != value;
            field = value;
        }
    }

    protected bool NeedsScale { get; set; }

    /// <param name="textureSize">In pixels.</param>
    public virtual void Scale(SpriteBase? sprite, Vector2 textureSize) =>
        PicturePlacement.Place(sprite, this, scaleMode, textureSize, ModeProgress);

    /// <summary>Puts a picture on a sprite at once, and answers its size.</summary>
    internal static Vector2 Put(SpriteBase sprite, Material? material, Texture? texture)
    {
        if (material is not null && sprite.material != material)
            sprite.SetMaterial(material, sync: true);
        sprite.SetTexture(texture, sync: true);
        return texture is null ? Vector2.Zero : new Vector2(texture.Width, texture.Height);
    }
}
