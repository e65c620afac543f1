/*
 * Joins text, link and text into one title and colours the link by markup. The three pieces are
 * localized once, when the item is constructed; Update only recolours them, rebuilding the title
 * when the style colour changes. A click performs "OpenUrl" with the address.
 */
namespace Tamu.Interface.Menu;

/// <summary>A paragraph with one coloured link in it. A click anywhere on it opens the link.</summary>
public class LinkMenuItem(string? name, string? beforeLink, string? link, string? afterLink, string? url, string? linkColorTag)
    : MenuItem
{
    const string KeyAfterVersion = "HELP_CREDITS_TAMU_LABEL1";
    const string UnknownHash = "Unknown";
    const int RgbDigits = 6;

    readonly string _beforeLink = WithVersion(beforeLink);
    readonly string? _link = Localized(link);
    readonly string _afterLink = ProductNameIdentifier.ReplaceAppName(WithYear(Localized(afterLink)));
    Color _color;

    public override string Name => NameOrCredits(name);

    public override float Space => MeasuredSpace();

    public override void Update(IMenuController controller, Transform parent)
    {
        Color color = Styles.Instance.ColorByKey(linkColorTag ?? "MainInterface");
        if (Color.Approximately(color, _color))
            return;
        _color = color;
        _control.Title = BuildText();
    }

    public virtual string BuildText()
    {
        // Cuts the colour to its first six digits, which leaves out any alpha.
        string coloured = string.IsNullOrEmpty(_link) ? "" : $"<color=#{_color.Hex()[..RgbDigits]}>{_link}</color>";
        // Empty pieces are left out, so that no stray spaces appear: "", a link and "now" give the
        // link, one space and "now".
        return string.Join(' ', new[] { _beforeLink, coloured, _afterLink }.Where(piece => piece.Length > 0));
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        // Without an address the row is built disabled.
        _control = builder.Row("Link", parent, isEnabled: !string.IsNullOrEmpty(url));
        _control.Title = BuildText();
        _control.OnButtonClick = _ => _controller.PerformAction("OpenUrl", url);
    }

    static string WithVersion(string? key)
    {
        string text = Localized(key) ?? "";
        // Gives "1.2 abc" for version 1.2 with hash abc, and "1.2" when the hash is unknown, each
        // with a line break after it.
        string line = Versions.GitHash == UnknownHash ? $"{Versions.Version}\n" : $"{Versions.Version} {Versions.GitHash}\n";
        string version = Localization.Localize("COMMON_VERSION", "common").Replace("%{RT_VERSION}", line);
        // The text of this one key gets the version put in front; any other text shows it only
        // where it holds the mark.
        return key == KeyAfterVersion ? version + text : text.Replace("%{RT_COMMON_VERSION}", version);
    }
}
