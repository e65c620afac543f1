using Tamu.Interface.Art;

namespace Tamu.Interface;

public static partial class Kit
{
    public const int IconSize = 20;

    /// <summary>A plain or rounded area that fills its parent. A radius of half the height makes a pill or a disc.</summary>
    public static SpriteBase AddBox(this Control parent, string name, string colorTag, int radius = 0) => radius > 0
        ? parent.AddFrame(name, "rounded", radius).Tinted(colorTag)
        : parent.Add<Sprite>(name).ShowingAll(Artwork.Solid).Fill().Tinted(colorTag);

    /// <summary>A thin line along the inside of the parent's rounded edge.</summary>
    public static Sprite9 AddOutline(this Control parent, string name, int radius, string colorTag = "outlineColor") =>
        parent.AddFrame(name, "outline", radius).Tinted(colorTag);

    /// <summary>A thin line along the bottom of the parent.</summary>
    public static SpriteBase AddSeparator(this Control parent, string name = "Separator") =>
        parent.AddBox(name, "separatorColor").AtBottom().High(1);

    /// <param name="icon">A name in assets/icons.txt; <c>node tools/icons/add.mjs NAME</c> adds any Lucide icon to it.</param>
    public static Sprite AddIcon(this Control parent, string name, string icon, int size = IconSize, bool filled = false) =>
        parent.Add<Sprite>(name).AsIcon(icon, size, filled);

    /// <inheritdoc cref="AddIcon"/>
    public static T AsIcon<T>(this T sprite, string icon, int size = IconSize, bool filled = false) where T : SpriteBase
    {
        sprite.ShowingAll(Artwork.Textured).Sized(size, size).Tinted("textColor").SetIcon(icon, filled);
        return sprite;
    }

    /// <summary>Shows another icon at the same size.</summary>
    /// <exception cref="KeyNotFoundException">There is no such icon.</exception>
    public static void SetIcon(this SpriteBase sprite, string icon, bool filled = false)
    {
        if (!Artwork.Icons.ContainsKey(icon))
            throw new KeyNotFoundException($"There is no icon \"{icon}\". Add it with: node tools/icons/add.mjs {icon}");
        sprite.SetTexture(Artwork.IconFolder, $"{icon}.{(int)sprite.DesignSize.x}{(filled ? ".filled" : "")}");
    }

    /// <summary>Stretches the whole of a texture over its parent. It is invisible until it is given one.</summary>
    public static Sprite AddPicture(this Control parent, string name) => parent.Add<Sprite>(name).AsPicture();

    /// <inheritdoc cref="AddPicture"/>
    public static T AsPicture<T>(this T sprite) where T : SpriteBase => sprite.ShowingAll(Artwork.Textured).Fill();

    /// <summary>A picture with round corners.</summary>
    public static MaskedSprite AddRoundedPicture(this Control parent, string name, int radius = ControlRadius)
    {
        int side = FrameSide(radius);
        var material = new Material("Interface/Masked");
        material.SetTexture("_MaskTex", Resources.Get<Texture>($"{Artwork.ShapeFolder}/rounded.{side}@2"));

        var picture = parent.Add<MaskedSprite>(name).ShowingAll(material).Fill();
        picture.mask_uv_size = new Vector2(side, side);
        picture.mask_uv_width = picture.mask_uv_height = side;
        picture.MaskBorderLeft = picture.MaskBorderRight = picture.MaskBorderTop = picture.MaskBorderBottom = radius;
        return picture;
    }

    /// <summary>A picture that covers its parent without distortion, cut where the shapes differ.</summary>
    public static CroppedSprite AddCroppedPicture(this Control parent, string name, int radius = 0)
    {
        var cropped = parent.Add<CroppedSprite>(name).Fill();
        cropped.CropMode = CropMode.HorizontalBanner;
        SpriteBase picture = radius > 0 ? cropped.AddRoundedPicture("Sprite", radius) : cropped.AddPicture("Sprite");
        picture.CenterX().CenterY();
        return cropped;
    }

    public static SimpleWaitWheel AddBusyIndicator(this Control parent, string name, int size = 24) =>
        parent.Add<SimpleWaitWheel>(name).AsBusyIndicator(size);

    public static SimpleWaitWheel AsBusyIndicator(this SimpleWaitWheel wheel, int size = 24)
    {
        wheel.Showing("busy", size).Sized(size, size).Tinted("accentColor");
        wheel.Speed = 2;
        return wheel;
    }

    static Sprite9 AddFrame(this Control parent, string name, string shape, int radius)
    {
        var frame = parent.Add<Sprite9>(name).Showing(shape, FrameSide(radius)).Fill();
        frame.BorderLeft = frame.BorderRight = frame.BorderTop = frame.BorderBottom = radius;
        return frame;
    }

    static int FrameSide(int radius) => 2 * radius + 2;

    static T Showing<T>(this T sprite, string shape, int side) where T : SpriteBase
    {
        sprite.ShowingAll(Artwork.Textured, side).SetTexture(Artwork.ShapeFolder, $"{shape}.{side}");
        return sprite;
    }

    static T ShowingAll<T>(this T sprite, Material material, float side = 1) where T : SpriteBase
    {
        sprite.SetMaterialAsync(material);
        sprite.uv_size = new Vector2(side, side);
        sprite.uv_width = sprite.uv_height = side;
        sprite.roundPixel = true;
        return sprite;
    }
}
