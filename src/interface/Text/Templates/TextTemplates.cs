/*
 * Pairs each path constant with the method that builds what lies at that path, through an
 * attribute that carries the same constant.
 */
namespace Tamu.Interface;

static class TextTemplates
{
    public const string LinkButton = "Templates/Interface/HrefButton";
    public const string ScrollingMaterial = "Materials/ScrollingText";

    /// <summary>A unit square that hangs from its top left corner.</summary>
    public const string HangingQuad = "Meshes/HangingQuad";

    [Template(LinkButton)]
    static void BuildLinkButton(SceneObject root) => root.AddComponent<HrefButton>().AtLeft().AtTop().TakingInput();

    [Resource(ScrollingMaterial)]
    static Material MakeScrollingMaterial() => new("Text/Scrolling") { MainTexture = Font.Default.Texture };

    /// <summary>
    /// The rectangle spans y from -1 to 0, which puts its top edge at the origin.
    /// </summary>
    [Resource(HangingQuad)]
    static Mesh MakeHangingQuad() => Primitives.Quad(new Rect(0, -1, 1, 1));
}
