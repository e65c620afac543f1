/*
 * Restyles the text and colours under a transform and inserts link colours into rich text. The
 * tree walkers take their colours and sizes as functions by key, so they depend on no particular
 * style sheet; Restyle passes in those of the shared Styles instance. Nothing here listens for a
 * mode change, so a tree keeps its look until one of these methods runs on it again.
 */
using System.Text;

namespace Tamu.Interface;

/// <summary>Applies a style to whole trees of controls, inactive ones included.</summary>
public static class UIUtils
{
    public const string HREF_COLOR_TAG = "HrefColor";

    /// <summary>Applies the current mode of the style sheet.</summary>
    public static void Restyle(this Control control) =>
        ChangeStyleRecursively(control.Transform, Styles.Instance.ColorByKey, Styles.Instance.FontSizeByKey);

    /// <summary>
    /// A null transform passes through both walks without effect, so callers need no check.
    /// </summary>
    public static void ChangeStyleRecursively(
        Transform? transform, Func<string, Color> colorByKey, Func<string, int> fontSizeByKey)
    {
        ColorizeRecursively(transform, colorByKey);
        ChangeFontRecursively(transform, fontSizeByKey);
    }

    public static void ColorizeRecursively(Transform? transform, Func<string, Color> colorByKey)
    {
        if (transform is null)
            return;
        foreach (Colored colored in transform.SceneObject.GetComponentsInChildren<Colored>(includeInactive: true))
            colored.ColorizeByTag(colorByKey);
    }

    public static void ChangeFontRecursively(Transform? transform, Func<string, int> fontSizeByKey)
    {
        if (transform is null)
            return;
        foreach (SpriteText text in transform.SceneObject.GetComponentsInChildren<SpriteText>(includeInactive: true))
        {
            // A text without a size tag keeps its own size, and the lookup is not called for it.
            if (!string.IsNullOrEmpty(text.characterSizeTag))
                text.BaseCharacterSize = fontSizeByKey(text.characterSizeTag);
        }
    }

    /// <summary>Wraps the content of every link of a rich text in the link colour.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
    public static string? ColorizeHrefs(string? text, Func<string, Color> colorByKey)
    {
        if (text is null)
            return null;
        Color c = colorByKey(HREF_COLOR_TAG);
        // Each channel is cut, not rounded, to two hex digits: opaque red gives <color=#ff0000ff>,
        // and 0.5 gives 7f.
        string colorTag = $"<color=#{(int)(c.r * 255):x2}{(int)(c.g * 255):x2}{(int)(c.b * 255):x2}{(int)(c.a * 255):x2}>";

        var result = new StringBuilder();
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int opening = rest.IndexOf("<a ");
            int closing = rest.IndexOf("</a>");
            // Whichever marker comes first is handled, so the output keeps the text's order. With
            // a red link colour, <a x>hi</a> becomes <a x><color=#ff0000ff>hi</color></a>.
            if (closing >= 0 && (opening < 0 || closing < opening))
            {
                result.Append(rest[..closing]).Append("</color></a>");
                rest = rest[(closing + "</a>".Length)..];
            }
            else if (opening >= 0 && rest[opening..].IndexOf('>') is >= 0 and var tagEnd)
            {
                result.Append(rest[..(opening + tagEnd + 1)]).Append(colorTag);
                rest = rest[(opening + tagEnd + 1)..];
            }
            else
            {
                // Reached when no marker is left or an opening tag has no end. The other branches
                // shorten the rest, so the loop ends.
                return result.Append(rest).ToString();
            }
        }
    }
}
