namespace Tamu.Engine;

/// <summary>Turns a layout into quads, one for each glyph and picture, with a sub-mesh for each material.</summary>
sealed class TextMeshBuilder
{
    // Quads lie on whole pixels, which keeps them sharp. Small glyphs come in several shifts, which keeps them evenly spaced;
    // emoji are pictures, on which a fraction of a pixel is not seen.
    const int Shifts = 4;
    const int LargestShiftedSize = 40;

    readonly List<Vector3> vertices = [];
    readonly List<Vector2> uv = [];
    readonly List<Color32> colors = [];
    readonly List<List<int>> triangles = [];

    /// <param name="mesh">Is refilled.</param>
    /// <param name="layout">The text.</param>
    /// <param name="anchor">The point of the text that lies at the origin.</param>
    /// <param name="scale">Units for a pixel.</param>
    /// <param name="color">Of untagged text; its alpha also fades tagged text.</param>
    /// <param name="materialCount">Tags that name a later material get the first.</param>
    public void Build(Mesh mesh, TextLayout layout, TextAnchor anchor, float scale, Color color, int materialCount)
    {
        Clear(materialCount);
        var share = anchor.Fraction();
        var origin = new Vector2(MathF.Floor(layout.Width * share.x), MathF.Floor(layout.Height * share.y));
        int cluster = -1;
        foreach (var glyph in layout.Glyphs)
        {
            ref readonly var look = ref layout.Styled.LookAt(glyph.Character);
            var pen = layout.PenPosition(glyph.Character) - origin;
            var quad = Place(glyph, look, new Vector2(pen.x + glyph.OffsetX, MathF.Round(glyph.OffsetY - pen.y)));
            // The glyphs after a cluster's first are the marks that the shaper stacked on its letter.
            if (glyph.Character == cluster)
            {
                var (top, bottom) = layout.LineBox(glyph.Character);
                quad = ClipToRows(quad, origin.y - bottom, origin.y - top);
            }
            cluster = glyph.Character;
            var tint = look.Color is { } tagged ? tagged.WithAlpha(tagged.a * color.a) : color;
            if (quad.Box.width > 0)
                AddQuad(quad, scale, tint, triangles[look.Material < materialCount ? look.Material : 0]);
        }

        mesh.SetVertices(vertices);
        mesh.SetUv(uv);
        mesh.SetColors(colors);
        mesh.SubMeshCount = materialCount;
        for (int i = 0; i < materialCount; i++)
            mesh.SetTriangles(triangles[i], i);
    }

    static GlyphInfo Place(CharacterGlyph glyph, in CharacterLook look, Vector2 pen)
    {
        if (glyph.Typeface is null)
            return new(new Rect(MathF.Round(pen.x), pen.y - look.Size / 8, look.Size, look.Size), look.Picture ?? Rect.Unit);

        int shifts = look.Size <= LargestShiftedSize && glyph.Typeface != Font.ColorEmoji ? Shifts : 1;
        float x = MathF.Round(pen.x * shifts) / shifts;
        var info = Font.Atlas.Find(glyph.Typeface, glyph.Glyph, look.Size, x - MathF.Floor(x));
        return info with { Box = new Rect(info.Box.Position + new Vector2(MathF.Floor(x), pen.y), info.Box.Size) };
    }

    // Marks piled on one letter stay inside its line rather than run up over the lines above. A quad wholly outside comes
    // back empty, and is left out.
    static GlyphInfo ClipToRows(in GlyphInfo quad, float bottom, float top)
    {
        float minY = Math.Max(quad.MinY, bottom), maxY = Math.Min(quad.MaxY, top);
        if (maxY <= minY || quad.Box.height <= 0)
            return quad with { Box = default };
        float uvPerPixel = quad.Uv.height / quad.Box.height;
        var uv = new Rect(quad.Uv.x, quad.Uv.y + (minY - quad.MinY) * uvPerPixel, quad.Uv.width, (maxY - minY) * uvPerPixel);
        return new GlyphInfo(new Rect(quad.MinX, minY, quad.Box.width, maxY - minY), uv);
    }

    void Clear(int materialCount)
    {
        vertices.Clear();
        uv.Clear();
        colors.Clear();
        while (triangles.Count < materialCount)
            triangles.Add([]);
        triangles.ForEach(static indices => indices.Clear());
    }

    void AddQuad(in GlyphInfo quad, float scale, Color32 tint, List<int> indices)
    {
        int first = vertices.Count;
        vertices.Add(new Vector3(quad.MinX, quad.MinY, 0) * scale);
        vertices.Add(new Vector3(quad.MinX, quad.MaxY, 0) * scale);
        vertices.Add(new Vector3(quad.MaxX, quad.MinY, 0) * scale);
        vertices.Add(new Vector3(quad.MaxX, quad.MaxY, 0) * scale);
        uv.AddRange(quad.UvBottomLeft, quad.UvTopLeft, quad.UvBottomRight, quad.UvTopRight);
        colors.AddRange(tint, tint, tint, tint);
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
    }
}
