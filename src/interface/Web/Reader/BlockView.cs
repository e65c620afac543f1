/*
 * Lays out, draws and hit-tests one block of a page. Arrange must come first: it sets Area and,
 * for text, the format with which Draw dresses the meshes and LinkAt measures again. PollPicture
 * starts the download on its first call and takes the result once it is decoded; when it answers
 * true, Area is out of date until Arrange runs again. Draw makes its canvas objects when first
 * needed, and Hide keeps them for reuse.
 */
namespace Tamu.Interface.Web;

/// <summary>One block of a page in its column. It draws, and fetches its picture, only once it comes near the view.</summary>
sealed class BlockView(PageBlock block, ClippedCanvas canvas) : IDisposable
{
    const float IndentStep = 24;
    const float MarkerGap = 8;

    [ProcessWide("a scratch layout, laid anew for each text measured")]
    static readonly TextLayout measuring = new();

    readonly BlockLook look = BlockLook.Of(block);
    TextFormat format;
    TextMesh? text;
    TextMesh? marker;
    MeshRenderer? box;
    WebRequest? request;
    Task<Picture?>? decoding;
    Texture2D? texture;
    bool isPictureMissing;
    Color? linkColor;
    float scale;

    /// <summary>In pixels from the top left of the page.</summary>
    public Rect Area { get; private set; }

    public BlockLook Look => look;

    /// <summary>Takes its place at the top of a column, in pixels.</summary>
    public void Arrange(float left, float top, float width, float pixelScale)
    {
        scale = pixelScale;
        float indent = MathF.Round(block.Depth * IndentStep * scale);
        // A depth of 2 at scale 1.5 indents by 72 pixels; the width stays at least 1 however deep
        // the block lies.
        var room = new Rect(left + indent, top, Math.Max(width - indent, 1), 0);
        Area = block.Kind switch
        {
            PageBlockKind.Rule => room with { height = MathF.Floor(scale) },
            PageBlockKind.Picture => ArrangePicture(room),
            _ => room with { height = MeasureText(room.width) },
        };
    }

    /// <summary>Fetches the picture, and answers true in the frame in which that changes the block's size.</summary>
    public bool PollPicture()
    {
        // A failed picture is not asked for again.
        if (block.Picture is null || texture is not null || isPictureMissing)
            return false;
        if (decoding is null)
        {
            decoding = DecodeAsync(request = PageBrowser.Request(block.Picture, OutsideBytes.Picture));
            // The picture is decoded after the request has ended, and the loop may rest between the two.
            Rest.WakeWhenDone(decoding);
        }
        if (!decoding.IsCompleted)
            return false;
        if (decoding is { IsCompletedSuccessfully: true, Result: { } picture })
            texture = new Texture2D(picture, mipmaps: true) { Wrap = TextureWrap.Clamp, FilterMode = FilterMode.Trilinear };
        // A failed request, a failed decoding and an empty result all count as missing. That too
        // answers true, because the place kept for the picture then shrinks to no height.
        isPictureMissing = texture is null;
        (request, decoding) = (null, null);
        return true;
    }

    /// <param name="shift">From the page's pixels to the canvas's.</param>
    public void Draw(Vector2 shift)
    {
        var place = new Rect(Area.Position + shift, Area.Size);
        if (block.Kind == PageBlockKind.Rule)
            canvas.Place(box ??= canvas.AddBox("Rule"), place, Styles.Instance.ColorByKey(look.ColorTag));
        else if (texture is not null)
            canvas.Place(box ??= canvas.AddBox("Picture", texture), place, Color.White);
        else if (block.Kind != PageBlockKind.Picture)
            DrawText(place.Position);
    }

    public void Hide()
    {
        text?.SceneObject.SetActive(false);
        marker?.SceneObject.SetActive(false);
        box?.Enabled = false;
    }

    /// <summary>The target of the link at a point of the page.</summary>
    public Uri? LinkAt(Vector2 point)
    {
        if (!Area.Contains(point) || block.Links.Count == 0)
            return null;
        var layout = measuring.Set(block.Text, format);
        point -= Area.Position;
        // The point lies within Area, whose height came from this same text and format, so a line
        // is found.
        var line = layout.Lines.First(line => point.y < line.Bottom);
        return block.Links
            .Where(link => link.Start < line.End && link.End > line.Start)
            .FirstOrDefault(link => point.x >= X(Math.Max(link.Start, line.Start)) && point.x < X(link.End)).Target;

        // A link that runs on into the next line has its end cursor there, so this line's width
        // serves as its right edge. With a line over 0 to 20 and a link over 15 to 30, the hit
        // range is X(15) to the line's width.
        float X(int index) => layout.CursorPosition(index) is var cursor && cursor.y == line.Top ? cursor.x : line.Width;
    }

    /// <summary>
    /// The request is still set only while its result has not been taken by PollPicture.
    /// </summary>
    public void Dispose()
    {
        request?.Abort();
        texture?.Destroy();
    }

    /// <summary>
    /// Decoding runs on the thread pool, so the frame that polls does not wait for it.
    /// </summary>
    static Task<Picture?> DecodeAsync(WebRequest request) => Task.Run(async () =>
    {
        await request.Completion;
        return request.Error is null ? Picture.Decode(request.Bytes, PictureSize.Screen) : null;
    });

    float MeasureText(float width)
    {
        var wanted = new TextFormat(look.Font, (int)(Styles.Instance.FontSizeByKey(look.SizeTag) * scale))
        {
            RichText = true,
            WrapWidth = width,
            LineSpacing = look.LineSpacing,
        };
        // Area still holds the last arrangement here, as Arrange assigns it only after this
        // returns, so its height can stand in for a new measurement.
        if (wanted == format)
            return Area.height;
        format = wanted;
        return measuring.Set(block.Text, format).Height;
    }

    // Until the picture is there, the size that the page promises keeps its place.
    Rect ArrangePicture(Rect room)
    {
        var shape = texture is null ? block.PictureSize : new Vector2(texture.Width, texture.Height);
        if (isPictureMissing || shape.x <= 0)
            return room;
        // A promised width outranks the picture's own, and the room caps both. A promise of 300 by
        // 200 at scale 2 in a room of 400 gives 400 by 267; a texture of 600 by 300 then changes
        // that to 400 by 200.
        float width = MathF.Round(Math.Min((block.PictureSize.x > 0 ? block.PictureSize.x : shape.x) * scale, room.width));
        return room with { width = width, height = MathF.Round(width * shape.y / shape.x) };
    }

    void DrawText(Vector2 topLeft)
    {
        text ??= canvas.AddText("Text");
        // The null at the start makes the first draw fill in the text. Later the tags are replaced
        // only when the colour changes. Link indices count in block.Text, not in this replaced
        // text, which may differ in length.
        if (Styles.Instance.ColorByKey(UIUtils.HREF_COLOR_TAG) is var color && color != linkColor)
        {
            linkColor = color;
            text.Text = block.Text.Replace(Page.LinkColorTag, $"<color=#{color.ToHex()}>");
        }
        text.WrapWidth = format.WrapWidth;
        Dress(text, topLeft, look.ColorTag);
        if (block.Marker is null)
            return;

        marker ??= canvas.AddText("Marker");
        marker.Text = block.Marker;
        marker.Anchor = TextAnchor.UpperRight;
        // Anchored at its right, the marker ends 8 points before the text and grows leftwards into
        // the indent.
        Dress(marker, topLeft - new Vector2(MarkerGap * scale, 0), "secondaryTextColor");
    }

    void Dress(TextMesh mesh, Vector2 place, string colorTag)
    {
        mesh.SceneObject.SetActive(true);
        mesh.Font = format.Font;
        mesh.FontSize = format.Size;
        mesh.LineSpacing = format.LineSpacing;
        mesh.Color = Styles.Instance.ColorByKey(colorTag);
        canvas.Place(mesh, place);
    }
}
