namespace Tamu.Interface;

/// <summary>A text struck through diagonally. Its children are the label "Text" and the sprite "Line".</summary>
public class CrossedText : Colored
{
    const float BoxHeightInCharacters = 1.2f;

    // What the children were last given. Restyling may leave a child's colour unlike this control's own, when this
    // control's tag has not been applied to it, so comparing with the child would restyle it in every layout.
    Color? passedColor;
    string? passedTag;

    public string Text
    {
        get => Label.Text;
        set
        {
            float width = Label.GetTextWidthForCharacterSize(value, Label.characterSize);
            float angle = MathF.Atan2(BoxHeightInCharacters * Label.characterSize, width);
            DesignSize.x = width;
            Line.Transform.LocalEulerAngles = new Vector3(0, 0, angle * Scalar.Rad2Deg);
            Line.DesignSize.x = width > 0 ? width / MathF.Cos(angle) : 0;
            Label.Text = value;
        }
    }

    SpriteText Label => field ??= Part<SpriteText>("Text");

    Sprite Line => field ??= Part<Sprite>("Line");

    public void SetCharacterSize(float chSize)
    {
        Label.BaseCharacterSize = chSize;
        Text = Label.Text;
    }

    public override void OnLayout()
    {
        if (passedColor is { } passed && Color.Approximately(passed, color) && passedTag == colorTag)
            return;
        (passedColor, passedTag) = (color, colorTag);
        PassColorTo(Label);
        PassColorTo(Line);
    }

    void PassColorTo(Colored child)
    {
        child.color = color;
        child.colorTag = colorTag;
        child.Restyle();
    }

    T Part<T>(string name) where T : Control =>
        this.GetChild<T>(name) ?? throw new InvalidOperationException($"{this} has no child \"{name}\".");
}
