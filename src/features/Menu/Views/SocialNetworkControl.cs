namespace Tamu.Interface.Menu;

/// <summary>Buttons that open the maker's pages on social networks. A button's name says which.</summary>
public class SocialNetworkControl : Control
{
    [ProcessWide("a table of constants")]
    static readonly Dictionary<string, string> SettingByButton = new()
    {
        ["FacebookButton"] = "facebookPage",
        ["InstagramButton"] = "instagramPage",
        ["TwitterButton"] = "twitterPage",
        ["MediumButton"] = "mediumPage",
        ["YouTubeButton"] = "youTubePage",
    };

    public List<Button> _socialNetworks = [];

    /// <summary>Empty for a network that is unknown or has no address in the settings.</summary>
    public static string PageOf(string buttonName) =>
        SettingByButton.TryGetValue(buttonName, out string? setting) ? AppSettings.Text(setting) : "";

    protected override void OnCreate()
    {
        foreach (Button button in _socialNetworks)
            button.OnButtonClick = OpenPage;
    }

    static void OpenPage(Button who)
    {
        if (PageOf(who.Name) is { Length: > 0 } page)
            OpenURLManager.Instance.OpenURL(page);
    }
}
