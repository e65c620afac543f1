using Tamu.Metrics;

namespace Tamu.Interface;

// Links work when a label has rich text and an HrefAnalyzer on its object.
public partial class SpriteText
{
    HrefAnalyzer? _hrefAnalyzer;

    public event EventHandler<OpenHrefEventsArg>? OpenHref;

    /// <summary>A link was held down for long.</summary>
    public event EventHandler<OpenHrefEventsArg>? PressHref;

    public event EventHandler<OpenHrefEventsArg>? DownHref;

    public event EventHandler<OpenHrefEventsArg>? UpHref;

    HrefAnalyzer? Links => _hrefAnalyzer ??= SceneObject?.GetComponent<HrefAnalyzer>();

    public virtual void HrefClicked(OpenHrefEventsArg args) => OpenHref?.Invoke(this, args);

    public virtual void HrefPressed(OpenHrefEventsArg args) => PressHref?.Invoke(this, args);

    public virtual void HrefDowned(OpenHrefEventsArg args) => DownHref?.Invoke(this, args);

    public virtual void HrefUpped(OpenHrefEventsArg args) => UpHref?.Invoke(this, args);

    public override void ColorizeByTag(Func<string, Color> colorByKey)
    {
        base.ColorizeByTag(colorByKey);
        if (Links is null)
            return;
        Links.ColorizeAllHrefs();
        UpdateMesh();
    }

    /// <summary>Writes a link's present colour into the colour tag around it.</summary>
    public void ColorizeHref(TagProcessing.HrefInfo hrefInfo, bool updateMesh)
    {
        if (Links is null)
            return;
        int index = Links.GetColorPosition(hrefInfo);
        string value = Links.GetColorString(hrefInfo);
        try
        {
            displayString = displayString.Remove(index, value.Length).Insert(index, value);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            string beginning = displayString[..Math.Min(displayString.Length, 20)];
            CrashlyticsHelper.Log(
                $"SpriteText.ColorizeHref: remove {index} - {value.Length}, " +
                $"land: {Localization.activeLanguage}, content: {beginning}");
            CrashlyticsHelper.LogException(exception);
        }
        if (updateMesh)
            TextMesh.Text = displayString;
    }

    /// <summary>For debugging: covers each line with a marker.</summary>
    public void ColorizeLines()
    {
        var (positions, visible, shift) = LocateCharacters();
        Links?.ColorizeLines(positions, visible, 1, shift);
    }

    /// <summary>The height in pixels of the line that a cursor position lies on.</summary>
    internal float LineHeightAt(Vector2 cursor) =>
        measuring.Set(displayString, FormatAt(RealCharacterSize)).Lines.Last(line => line.Top <= cursor.y).Height;

    void PrepareLinks(List<TagProcessing.HrefInfo> hrefs)
    {
        if (Links is null || hrefs.Count == 0)
            return;
        var (positions, visible, shift) = LocateCharacters();
        Links.Hrefs = hrefs;
        Links.PrepareHrefs(positions, visible, 1, shift);
        Links.ColorizeAllHrefs();
    }

    /// <summary>
    /// The cursor before each visible character and after the last, and the label's top left in the same pixels.
    /// </summary>
    (List<Vector2> Positions, string Visible, Vector2 Shift) LocateCharacters()
    {
        var layout = measuring.Set(displayString, FormatAt(RealCharacterSize));
        bool[] isTag = richText ? TagProcessing.MapTags(displayString) : new bool[displayString.Length];
        int[] indices = [.. Enumerable.Range(0, displayString.Length).Where(index => !isTag[index])];
        var excess = layout.Size - ExpectedPixels;
        return (
            [.. indices.Append(displayString.Length).Select(layout.CursorPosition)],
            string.Concat(indices.Select(index => displayString[index])),
            new Vector2(excess.x * layout.Format.Alignment.Fraction(), excess.y / 2));
    }
}
