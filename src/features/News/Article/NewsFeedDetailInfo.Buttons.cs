/*
 * Fills and sizes the row of buttons under an item's title. SetLinks takes the item's actions
 * first, then the customizer if one is set, and else the related links, and Show binds one button
 * to its caption, icon and address. The active state of the buttons carries the result on to
 * LayOutButtons, which gives widths and places to those on show.
 */
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

public partial class NewsFeedDetailInfo
{
    static readonly string[] CustomizerIcons = ["Nimbara2", "Marovia2", "AppStore", "GooglePlay", "Web", "Video"];

    /// <summary>The row under the title, from the right.</summary>
    public Button[] buttons = [];

    /// <summary>By the names that the server uses.</summary>
    public IReadOnlyDictionary<string, Template> icons = new Dictionary<string, Template>();

    /// <summary>
    /// Inactive children count because Show asks for the caption while the button is still hidden.
    /// A button without a text would fail at the index.
    /// </summary>
    static SpriteText CaptionOf(Button button) =>
        button.SceneObject.GetComponentsInChildren<SpriteText>(includeInactive: true)[0];

    void SetLinks(NewsFeedItem item)
    {
        foreach (var button in buttons)
            button.SetActive(false);

        if (item.Actions.Length > 0)
        {
            // Zip ends with the shorter side: surplus actions are dropped and surplus buttons stay
            // hidden.
            foreach (var (button, action) in buttons.Zip(item.Actions))
                Show(button, action.Title, action.IconName, action.Url, action.Title);
        }
        else if (customizer is not null)
        {
            customizer.SetLinks(item, buttons, [.. CustomizerIcons.Select(name => icons.GetValueOrDefault(name))]);
        }
        else
        {
            foreach (var (button, link) in buttons.Zip(item.Links.Where(link => link.IsRelated)))
                Show(button, NewsFeedFormatter.FormatLinkTitle(link), NewsFeedFormatter.FormatIcon(link), link.Url, link.Title);
        }
    }

    void Show(Button button, string caption, string? iconName, string? url, string? linkTitle)
    {
        var label = CaptionOf(button);
        label.Text = caption;
        ActionIconLayout(button, label, iconName);
        button.OnButtonClick = _ =>
        {
            Click.Play();
            // An untitled link is reported under the item's ShortID, read when the button is
            // pressed.
            Open(url, "ButtonOld", string.IsNullOrEmpty(linkTitle) ? news?.ShortID : linkTitle);
        };
        button.SceneObject.SetActive(true);
    }

    void ActionIconLayout(Button button, SpriteText caption, string? iconName)
    {
        // Buttons are reused from item to item, so the previous icon must go first.
        button.Transform.Find("Icon")?.SceneObject.DestroyNow();
        // Equal margins suit a caption without an icon. With one, the left margin grows to the
        // icon's own margins plus its width, such as 8 + 16 + 4 = 28.
        caption.BorderMin.x = caption.BorderMax.x;
        if (icons.GetValueOrDefault(iconName ?? "") is not { } template)
            return;

        var icon = button.Add<Sprite>(template).Raised();
        icon.Name = "Icon";
        icon.Restyle();
        caption.BorderMin.x = icon.BorderMin.x + icon.DesignSize.x + icon.BorderMax.x;
    }

    /// <summary>Gives each button the width of its caption, less where the row has no room. Answers the row's width.</summary>
    float LayOutButtons(float room)
    {
        var shown = Array.FindAll(buttons, button => button.SceneObject.ActiveSelf);
        foreach (var button in shown)
            button.DesignSize.x = MathF.Ceiling(PlainWidth(CaptionOf(button)) + _spaceInList / 2);

        float excess = MathF.Max(shown.Sum(button => button.DesignSize.x) - room, 0);
        foreach (var button in buttons)
            button.DesignSize.x -= excess / buttons.Length;

        // Places run from the right edge: widths of 80 and 60 put the buttons at 0 and 80 and give
        // a row of 140.
        float width = 0;
        foreach (var button in shown)
        {
            button.BorderMax.x = width;
            width += button.DesignSize.x;
        }
        return width;
    }
}
