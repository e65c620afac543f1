/*
 * Carries a fitted label over to the text mesh that draws it, which sits on a child object.
 * LayoutText calls UpdateMesh after each fitting, and UpdateMesh ends with the colour and then
 * tells OnUpdateMesh. UpdateColor also runs alone when only colour or opacity may have changed.
 */
namespace Tamu.Interface;

public partial class SpriteText
{
    const string TextChildName = "TextMeshObject";

    TextMesh? textMesh;
    bool explicitAlpha;
    [Cloned] bool hasTextMaterial;

    /// <summary>The material that draws the text. One with an "_Alpha" property is told the label's opacity.</summary>
    public Material? TextMaterial
    {
        get => TextMesh.Renderer.SharedMaterial;
        set
        {
            TextMesh.Renderer.SharedMaterial = value;
            // From now on UpdateMesh leaves the material alone instead of putting the font's own
            // in its place.
            hasTextMaterial = true;
            explicitAlpha = value?.HasProperty("_Alpha") ?? false;
            // Set at once, because UpdateColor passes the opacity on only when the drawn colour
            // changes.
            if (explicitAlpha)
                value!.SetFloat("_Alpha", finalAlpha);
        }
    }

    /// <summary>
    /// Takes over a child that already exists before adding one, so a label does not end up with
    /// two meshes.
    /// </summary>
    TextMesh TextMesh => textMesh ??=
        (Transform.Find(TextChildName)?.SceneObject ?? SceneObject.AddChild(TextChildName)).GetOrAddComponent<TextMesh>();

    protected void UpdateMesh()
    {
        var format = FormatAt(RealCharacterSize);
        var mesh = TextMesh;
        // Moves the mesh from the label's centre to the edge or point it is aligned to: on a width
        // of 200 pixels a fraction of 0 gives -100 and 0.5 gives 0.
        mesh.Transform.LocalPosition = new Vector3((format.Alignment.Fraction() - 0.5f) * ExpectedPixels.x, 0, 0);
        mesh.Text = displayString;
        mesh.Font = format.Font;
        mesh.FontSize = format.Size;
        mesh.CharacterSize = TextMesh.PixelCharacterSize;
        mesh.RichText = richText;
        mesh.LineSpacing = lineSpacing;
        mesh.Alignment = format.Alignment;
        mesh.Anchor = TextAnchor.MiddleLeft + (int)format.Alignment;

        // All fonts share one glyph texture, so a material of the owner's suits any of them.
        if (!hasTextMaterial)
            mesh.Renderer.SharedMaterial = font?.material;
        UpdateColor();
        OnUpdateMesh?.Invoke();
    }

    void UpdateColor()
    {
        finalColor = color.WithAlpha(color.a * finalAlpha);
        // Reads the field and not the property, which would create the mesh just to colour it.
        if (textMesh is null || Color.Approximately(textMesh.Color, finalColor))
            return;
        textMesh.Color = finalColor;
        if (explicitAlpha)
            TextMaterial?.SetFloat("_Alpha", finalAlpha);
    }
}
