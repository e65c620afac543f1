using System.Diagnostics.CodeAnalysis;

namespace Tamu.Engine;

/// <summary>Draws a text in its object's xy plane, through a mesh renderer that it adds if there is none.</summary>
/// <remarks>Changes are gathered, and the mesh is rebuilt once before the next drawing.</remarks>
public sealed class TextMesh : Component
{
    /// <summary>The character size at which a pixel of the font is one unit.</summary>
    public const float PixelCharacterSize = 10;

    // Text whose em spans this many units is taken to lie in a space of pixels.
    const float SmallestPixelSize = 6;
    const float LargestPixelSize = 128;

    [ProcessWide("a scratch builder, filled anew for each text")]
    static readonly TextMeshBuilder builder = new();
    [ProcessWide("emptied as the stop disables every object")]
    static readonly HashSet<TextMesh> enabled = [];
    static readonly Queue<TextMesh> changed = [];
    static int builtGeneration;

    readonly TextLayout layout = new();
    [Cloned] string text = "";
    [Cloned] TextFormat format = new(Font.Default, Font.DefaultSize) { RichText = true };
    [Cloned] float characterSize = PixelCharacterSize;
    [Cloned] TextAnchor anchor;
    [Cloned] Color color = Color.White;
    Mesh? mesh;
    bool isQueued;

    static TextMesh() => Runtime.OnReset(() =>
    {
        changed.Clear();
        builtGeneration = 0;
    });

    [AllowNull]
    public string Text { get => text; set => Change(ref text, value ?? ""); }

    public Font Font { get => format.Font; set => Change(ref format, format with { Font = value }); }

    /// <summary>Pixels per em.</summary>
    public int FontSize { get => format.Size; set => Change(ref format, format with { Size = value }); }

    /// <summary>An em spans <see cref="FontSize"/> times this, over <see cref="PixelCharacterSize"/>, units.</summary>
    public float CharacterSize { get => characterSize; set => Change(ref characterSize, value); }

    public FontStyle FontStyle { get => format.Style; set => Change(ref format, format with { Style = value }); }

    public bool RichText { get => format.RichText; set => Change(ref format, format with { RichText = value }); }

    public float LineSpacing { get => format.LineSpacing; set => Change(ref format, format with { LineSpacing = value }); }

    /// <summary>The width in units at which lines are broken; 0 breaks at line feeds only.</summary>
    public float WrapWidth { get => format.WrapWidth; set => Change(ref format, format with { WrapWidth = value }); }

    public TextAlignment Alignment { get => format.Alignment; set => Change(ref format, format with { Alignment = value }); }

    /// <summary>The point of the text that lies at the object's origin.</summary>
    public TextAnchor Anchor { get => anchor; set => Change(ref anchor, value); }

    /// <summary>The colour of untagged text. Its alpha fades the whole.</summary>
    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>Its first material draws the glyphs, and is the font's unless set; material tags pick among the others.</summary>
    public MeshRenderer Renderer
    {
        get
        {
            field ??= SceneObject.GetOrAddComponent<MeshRenderer>();
            field.SharedMaterial ??= Font.Material;
            return field;
        }
    }

    /// <summary>The size of the text in units, true at once after a change.</summary>
    public Vector2 Size => Layout.Size * UnitsPerPixel;

    /// <summary>The lines and cursors of the text as it is drawn, true at once after a change.</summary>
    public TextLayout Layout => layout.Set(text, format with
    {
        Scale = (float)DrawnSize / Font.ClampSize(FontSize),
        WrapWidth = WrapWidth / UnitsPerPixel,
    });

    float UnitsPerEm => Font.ClampSize(FontSize) * characterSize / PixelCharacterSize;

    bool IsInPixels => UnitsPerEm is >= SmallestPixelSize and <= LargestPixelSize;

    /// <summary>Among pixels, glyphs are drawn at the size they are seen in, rather than stretched to it.</summary>
    int DrawnSize => Font.ClampSize(IsInPixels ? UnitsPerEm : FontSize);

    float UnitsPerPixel => IsInPixels ? 1 : characterSize / PixelCharacterSize;

    /// <summary>Whether a text mesh waits to be rebuilt, which happens only when a frame is drawn.</summary>
    internal static bool HasChanges => changed.Count > 0 || (enabled.Count > 0 && builtGeneration != Font.Atlas.Generation);

    /// <summary>Brings every text mesh up to date. Drawing begins with it.</summary>
    internal static void RebuildChanged()
    {
        // Building may fill the atlas, which voids the meshes built so far.
        for (int attempt = 0; attempt < GlyphAtlas.MaxAttempts && enabled.Count > 0; attempt++)
        {
            if (builtGeneration != Font.Atlas.Generation)
                QueueAll();
            while (changed.TryDequeue(out var textMesh))
                textMesh.Rebuild();
            if (builtGeneration == Font.Atlas.Generation)
                return;
        }
        builtGeneration = enabled.Count > 0 ? Font.Atlas.Generation : builtGeneration;
    }

    protected override void OnEnable()
    {
        enabled.Add(this);
        Renderer.Mesh = mesh ??= new Mesh { Name = "Text" };
        Queue();
    }

    protected override void OnDisable()
    {
        enabled.Remove(this);
        mesh?.Clear();
    }

    protected override void OnDestroy() => mesh?.DestroyNow();

    static void QueueAll()
    {
        builtGeneration = Font.Atlas.Generation;
        foreach (var textMesh in enabled)
            textMesh.Queue();
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Queue();
    }

    void Queue()
    {
        if (IsActiveAndEnabled && !isQueued)
        {
            isQueued = true;
            changed.Enqueue(this);
        }
    }

    void Rebuild()
    {
        isQueued = false;
        if (IsActiveAndEnabled)
            builder.Build(mesh!, Layout, anchor, UnitsPerPixel, color, Renderer.SharedMaterials.Length);
    }
}
