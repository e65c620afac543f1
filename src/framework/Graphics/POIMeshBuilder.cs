namespace Tamu;

/// <summary>Makes one line of text into a mesh of a quad for each character, flat or bent round a cylinder.</summary>
public sealed class POIMeshBuilder
{
    readonly TextStyle style = new() { Alignment = TextAnchor.MiddleCenter };

    static POIMeshBuilder() => Runtime.OnReset(() => Instance = new());

    public static POIMeshBuilder Instance { get; private set; } = new();

    /// <summary>In pixels, centred on the origin, y upward.</summary>
    public Mesh BuildPlainTextMesh(string text, Font font, int fontSize)
    {
        RequestCharacters(text, font, fontSize);
        (style.Font, style.FontSize) = (font, fontSize);
        var box = new Rect(Vector2.Zero, style.Measure(text));
        var vertices = new Vector3[4 * text.Length];
        int[] triangles = new int[6 * text.Length];
        for (int k = 0; k < text.Length; k++)
        {
            if (!font.TryGetGlyph(text[k], fontSize, out var glyph))
                continue;

            var cursor = style.CursorPosition(box, text, k);
            float x = cursor.x - box.width / 2, y = box.height / 2 - cursor.y;
            int first = 4 * k;
            Put(vertices, first, [
                new(x + glyph.MinX, y + glyph.MaxY, 0), new(x + glyph.MinX, y + glyph.MinY, 0),
                new(x + glyph.MaxX, y + glyph.MaxY, 0), new(x + glyph.MaxX, y + glyph.MinY, 0),
            ]);
            Put(triangles, 6 * k, [first, first + 3, first + 1, first, first + 2, first + 3]);
        }

        var mesh = new Mesh { Vertices = vertices, Triangles = triangles };
        UpdateTextMeshUV(mesh, text, font, fontSize);
        return mesh;
    }

    /// <summary>Wraps a mesh round an axis along x, its middle at an angle from the side that faces -z.</summary>
    public void MakeCylindricalMesh(float angleDeg, float radius, Mesh textMesh)
    {
        float middle = textMesh.Bounds.Center.y;
        var vertices = textMesh.Vertices.ToArray();
        foreach (ref var vertex in vertices.AsSpan())
        {
            var (sin, cos) = MathF.SinCos(angleDeg * Scalar.Deg2Rad + (vertex.y - middle) / radius);
            vertex = new Vector3(vertex.x, radius * sin, -radius * cos);
        }

        textMesh.Vertices = vertices;
        Refresh(textMesh);
    }

    /// <summary>Finds the glyphs of a mesh's text again after the font's texture has been rebuilt.</summary>
    public void UpdateTextMeshUV(Mesh mesh, string text, Font font, int fontSize)
    {
        RequestCharacters(text, font, fontSize);
        var uv = new Vector2[4 * text.Length];
        mesh.Uv.TryCopyTo(uv);
        for (int k = 0; k < text.Length; k++)
        {
            if (font.TryGetGlyph(text[k], fontSize, out var glyph))
                Put(uv, 4 * k, [glyph.UvTopLeft, glyph.UvBottomLeft, glyph.UvTopRight, glyph.UvBottomRight]);
        }

        mesh.Uv = uv;
        Refresh(mesh);
    }

    public void RequestCharacters(string text, Font font, int fontSize) => font.RequestCharacters(text, fontSize);

    static void Put<T>(T[] array, int start, ReadOnlySpan<T> values) => values.CopyTo(array.AsSpan(start));

    static void Refresh(Mesh mesh)
    {
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
