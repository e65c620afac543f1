namespace Tamu.Interface;

/// <summary>A name and a value side by side, as high as the longer of them needs. Lengths are points.</summary>
public class TableRow : Control
{
    public Control leftPart = null!, rightPart = null!;
    public SpriteText left = null!, right = null!;
    public Colored background = null!;

    /// <summary>The name's share of the width.</summary>
    public float leftRatio;

    /// <summary>What the row is higher than its texts.</summary>
    public float rowDistance;

    public float Height => WholePixel(MathF.Max(left.RealTextHeight, right.RealTextHeight) + rowDistance);

    public void SetTexts(string s1, string s2) => (left.Text, right.Text) = (s1, s2);

    public void Colorize(Color c) => background.color = c;

    public void SetExpectedWidth(float w)
    {
        float nameWidth = MathF.Truncate(WholePixel(leftRatio * w));
        float valueWidth = MathF.Truncate(WholePixel(w - nameWidth));
        leftPart.BorderMax.x = valueWidth + 1;
        rightPart.BorderMin.x = nameWidth + 1;
        left.SetExpectedWidth(nameWidth - 1 - left.BorderMin.x - left.BorderMax.x);
        right.SetExpectedWidth(valueWidth - 1 - right.BorderMin.x - right.BorderMax.x);
    }
}
