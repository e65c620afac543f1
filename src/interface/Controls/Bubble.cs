namespace Tamu.Interface;

/// <summary>A small speech bubble that shows one text in its child "Text".</summary>
public class Bubble : Control
{
    SpriteText? _text;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    SpriteText Label =>
        _text ??= this.GetChild<SpriteText>("Text") ?? throw new InvalidOperationException($"{this} has no label \"Text\".");
}
