using Tamu.Markdown;

namespace Tamu.Interface.NewsFeed;

/// <summary>Shows one block of a markdown text. Lengths are points.</summary>
public class InfoBlock : Control
{
    public const string TextMaterial = "Materials/TaggedTextWithAlpha";

    public SpriteText text = null!;

    /// <summary>A link in the text was pressed.</summary>
    public event EventHandler<OpenHrefEventsArg>? OpenHref;

    public bool IsMaterialSet { get; private set; }

    public virtual float TopSpace { set => text.BorderMax.y = value; }

    public virtual float BottomSpace { set => text.BorderMin.y = value; }

    /// <summary>With the spaces above and below, and an even number of pixels.</summary>
    public float TextHeight => EvenSize(WholePixel(text.DesignSize.y + text.BorderMax.y + text.BorderMin.y));

    public virtual void Init(IBlock block) => text.Text = block.Text;

    public void UpdateFontSizeTag(string tag) => text.characterSizeTag = tag;

    /// <summary>Wraps the text for a block of that width and takes its height.</summary>
    public void UpdateSize(float width)
    {
        Fit(text, width);
        DesignSize.y = TextHeight;
    }

    public void UpdateTextMaterial()
    {
        if (!IsMaterialSet)
            text.TextMaterial = new Material(Resources.Get<Material>(TextMaterial)) { MainTexture = Font.Default.Texture };
        IsMaterialSet = true;
        this.Restyle();
        if (text.Text.Length == 0)
            text.DesignSize.y = 0;
    }

    public override void OnEnableImplTamu() => text.OpenHref += OnOpenHref;

    public override void OnDisableImplTamu() => text.OpenHref -= OnOpenHref;

    /// <summary>Measures a label, shown or not, for a parent of that width. An empty one has no height.</summary>
    internal static void Fit(SpriteText label, float width)
    {
        label.SetExpectedWidth(width - label.BorderMin.x - label.BorderMax.x);
        label.DesignSize.y = label.RealTextHeight;
    }

    void OnOpenHref(object? sender, OpenHrefEventsArg link) => OpenHref?.Invoke(sender, link);
}
