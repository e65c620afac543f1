using Tamu.Interface;

/// <summary>A star's name, hanging from a short line below its point. Lengths are pixels.</summary>
public sealed class StarLabel : Control
{
    // In points.
    const float TextSize = 12, TextDrop = 10, LineDrop = 7.5f;

    TextMesh textPart = null!;
    ConstSprite linesPart = null!;
    float opacity = -1;

    /// <summary>Despite its name, how far the label is present: at 0 it is out of sight and cannot be hit.</summary>
    public float Hide;

    public float width;
    public float OverallWidth = 256;

    public string Text
    {
        get => textPart.Text;
        set
        {
            textPart.Text = value;
            UpdateLayout(textPart.Size.x);
        }
    }

    public int FontSize
    {
        get => textPart.FontSize;
        set => textPart.FontSize = value;
    }

    /// <summary>This label's own colour. Using it parts the label from <see cref="shColor"/>.</summary>
    public Color color
    {
        get => textPart.Renderer.Material.Color;
        set => textPart.Renderer.Material.Color = (linesPart.material = linesPart.Renderer.Material).Color = value;
    }

    /// <summary>The colour of all labels that have none of their own.</summary>
    public Color shColor
    {
        get => textPart.Renderer.SharedMaterial!.Color;
        set => textPart.Renderer.SharedMaterial!.Color = linesPart.material!.Color = value;
    }

    /// <summary>0 to 1: falls while another label lies in this one's place on the screen.</summary>
    public float Room { get; set; }

    /// <summary>The text's box, from the screen's centre.</summary>
    public Rect Area => LabelSpace.Hanging(textPart.Transform.Position, textPart.Size);

    public void UpdateLayout(float middleWidth)
    {
        width = middleWidth;
        textPart.Transform.LocalPosition = new Vector3(0, textPart.Transform.LocalPosition.y, 0);
    }

    /// <summary>Shows the label as strongly as it is present and has room.</summary>
    public void UpdateOpacity()
    {
        if (opacity == Hide * Room)
            return;
        opacity = Hide * Room;
        textPart.Color = Color.White with { a = opacity };
        linesPart.SetColors(Color.White with { a = opacity / 2 });
        textPart.Renderer.Enabled = linesPart.Renderer.Enabled = opacity > 0;
    }

    /// <summary>Sizes the text and the line for a number of pixels in a point.</summary>
    public void FitScale(float scale)
    {
        FontSize = (int)MathF.Round(TextSize * scale);
        textPart.Transform.LocalPosition = new Vector3(0, -TextDrop * scale, 0);
        UpdateLayout(textPart.Size.x);
        linesPart.Transform.LocalPosition = new Vector3(0, -LineDrop * scale, 0);
        linesPart.xy_width = MathF.Round(scale);
        linesPart.UpdateMesh();
    }

    protected override void OnCreate()
    {
        textPart = Transform.Find("StarLabelText")!.GetComponent<TextMesh>()!;
        linesPart = Transform.Find("StarLabelLines")!.GetComponent<ConstSprite>()!;
        FitScale(Utils.PixelScale(1));
        UpdateOpacity();
    }
}
