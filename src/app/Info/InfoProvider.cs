using Tamu.Network;
using Tamu.Service.Gallery;

namespace Tamu.Marovia;

/// <summary>Gathers what the information panel shows about a body, and keeps the stack of bodies that are open.</summary>
/// <remarks>A section has an identifier such as "Figures"; its entry in the panel's menu is named "MenuFigures".</remarks>
public sealed class InfoProvider
{
    public const string MenuPrefix = "Menu";

    static readonly string[] totalItems =
        ["Object", "GenInfo", "Figures", "Myth", "Missions", "Interior", "Atlas", "Gallery", "Wiki"];

    [ProcessWide("a table of constants")]
    static readonly Dictionary<string, string> menuItemTags = new()
    {
        ["MenuObject"] = "",
        ["MenuGenInfo"] = "INFO_GENERAL",
        ["MenuFigures"] = "INFO_FIGURES",
        ["MenuInterior"] = "INFO_INTERIOR",
        ["MenuGallery"] = "INFO_GALLERY",
        ["MenuWiki"] = "INFO_WIKI",
    };

    static InfoProvider? instance;

    public readonly InfoGalleryProvider infoGalleryProvider = new(GalleryProvider.Instance);
    public readonly List<string> figuresKeys = [], figuresValues = [], facts = [];

    /// <summary>The identifiers of the current body's sections, in the menu's order.</summary>
    public readonly List<string> availableItems = [];
    public string generalInfoBody = "", interiorBody = "", mythBody = "", mythLink = "", wikiUrlString = "";

    /// <summary>In seconds since the start.</summary>
    public float infoCameraLastActionTime;

    /// <summary>For whoever flies the camera to a second body to run on arrival.</summary>
    public Action? ShowPanelOnCameraAnimationDone;

    /// <summary>The open bodies, each with the menu entry last chosen for it. The last is the current one.</summary>
    readonly List<(IInfoObject Body, string? Mode)> stack = [];
    readonly Random random = Host.NewRandom();

    /// <summary>
    /// The gallery tag whose section the menu shows since the body was filled in, so that it stays while the panel is on
    /// it even if its list goes; and the one whose list could not be had.
    /// </summary>
    string? galleryShown, galleryFailed;

    static InfoProvider() => Runtime.OnReset(() => (instance, OnInfoModeChanged, OnChangeInfoObject) = (null, null, null));

    public static event Action<string?>? OnInfoModeChanged;
    public static event Action<IInfoObject>? OnChangeInfoObject;

    public static InfoProvider Instance => instance ??= new InfoProvider();

    public InfoView? MainInfoView { private get; set; }

    /// <summary>The name of the menu entry last chosen for the current body.</summary>
    public string? InfoMode => stack is [.., var top] ? top.Mode : "";

    public string Title => Current?.Title ?? "Info";

    public string Tag => Current?.objectTag ?? "Tag";

    public string? GalleryTag => Current?.galleryTag;

    /// <summary>The current body's pictures could not be listed: the gallery says so and offers to try again.</summary>
    public bool GalleryFailed => GalleryTag is { } tag && tag == galleryFailed;

    /// <summary>Why the pictures could not be listed, while <see cref="GalleryFailed"/>.</summary>
    public RequestFailure GalleryFailure { get; private set; }

    public bool FactsAvailable => facts.Count > 0;

    public bool Allowed3D => Current is not null;

    public bool ShowInfoButton => false;

    public bool CameraAnimationProcessing => false;

    public IInfoObject? NextInfoObject => SolarSystem.Instance?.SelectedPlanet;

    IInfoObject? Current => stack is [.., var top] ? top.Body : null;

    static bool IsOnline => Reachability.NetworkReachability != NetworkReachability.NotReachable;

    public void Init(InfoView ownerView) => ownerView.OnInfoItemOpen = OnInfoItemOpen;

    /// <summary>Reads everything about the current body anew; that is the selected one, if none is open.</summary>
    public void UpdateData()
    {
        if (Current is null && NextInfoObject is { } selected)
            stack.Add((selected, ""));

        generalInfoBody = Text("info_") ?? GeneralStarText() ?? "";
        FiguresTable.Read(Current, figuresKeys, figuresValues);
        mythBody = Text("legend_") ?? "";
        if (mythBody.Length > 0)
            mythLink = Text("legend_link_") ?? "";
        wikiUrlString = Text("wiki_") ?? "";
        interiorBody = Text("interior_") ?? "";
        facts.Clear();
        facts.AddRange((Current?.GetFactsIdentifiers() ?? []).SelectMany(FactsOf));
        galleryShown = null;
        UpdateAvailableItems();
        RequestGallery();
    }

    /// <summary>Asks for the current body's pictures; a list that could not be had is asked for anew.</summary>
    public void RequestGallery()
    {
        if (GalleryTag is not { } galleryTag)
            return;
        if (galleryFailed == galleryTag)
            galleryFailed = null;
        infoGalleryProvider.MediaListByObjectTag(galleryTag, GalleryUpdated, failure => GalleryListFailed(galleryTag, failure));
    }

    /// <summary>Forgets the bodies left open by a panel that was closed from outside, if another is selected by now.</summary>
    public void FollowSelection()
    {
        if (Current != NextInfoObject)
            stack.Clear();
    }

    public string LocalizeItem(string s) => Localization.Localize(menuItemTags.GetValueOrDefault(s, s));

    public bool IsInfoItemAvailable(string itemIdentifier) => itemIdentifier switch
    {
        "Object" => true,
        "GenInfo" => generalInfoBody.Length > 0,
        "Figures" => figuresKeys.Count > 0,
        "Interior" => interiorBody.Length > 0,
        "Gallery" => IsOnline && GalleryTag is { } tag
            && (tag == galleryShown || tag == galleryFailed || infoGalleryProvider.MediaListByObjectTag(tag).Count > 0),
        "Wiki" => IsOnline && wikiUrlString.Length > 0,
        _ => false,
    };

    /// <summary>One at random; the first and the last come half as often as the others.</summary>
    public string GetFact() =>
        FactsAvailable ? facts[(int)(random.NextDouble() * (facts.Count - 1) + 0.5)] : "FACTS_NOT_AVAILABLE";

    public string? UpdateGenInfoForServerObject() => null;

    public string? UpdateGenWikiLinkForServerObject() => null;

    public void InfoCameraUserAction() => infoCameraLastActionTime = (float)Time.Realtime;

    /// <summary>Opens the selected body on top of the current one.</summary>
    public void AddInfoObject()
    {
        if (NextInfoObject is not { } next)
            return;
        stack.Add((next, ""));
        Announce(next);
    }

    /// <summary>Leaves the current body, and answers whether another one is open beneath it.</summary>
    public bool RemoveInfoObject()
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
        if (Current is null)
            Log.Info("_IObject set to NULL");
        else
            Announce(Current);
        return Current is not null;
    }

    /// <param name="infoItem">The name of a menu entry, or null for none.</param>
    public void OnInfoItemOpen(string? infoItem)
    {
        Log.Info("InfoProvider OnInfoItemOpen " + infoItem);
        if (Current is { } body)
            stack[^1] = (body, infoItem);
        string? section = SectionOf(infoItem);
        SolarSystem.Instance?.ShowInterior(section == "Interior");
        OnInfoModeChanged?.Invoke(section);
    }

    public void GalleryUpdated(List<string> mediaList)
    {
        if (mediaList.Count > 0 && GalleryTag is { } tag && tag == galleryFailed)
            galleryFailed = null;
        UpdateAvailableItems();
        if (MainInfoView.IsAlive())
            MainInfoView.PopulateGallery();
    }

    internal static string? SectionOf(string? menuName) => menuName?[Math.Min(MenuPrefix.Length, menuName.Length)..];

    static IEnumerable<string> FactsOf(string group)
    {
        for (int number = 1; ; number++)
        {
            string key = $"fact_{group}_{number:00}";
            string fact = Localization.Localize(key, "facts");
            if (fact == key)
                yield break;
            yield return fact;
        }
    }

    static void Announce(IInfoObject body)
    {
        Log.Info("Change infoObject to " + body.Title);
        OnChangeInfoObject?.Invoke(body);
    }

    string? Text(string prefix) => Current is null ? null : Localization.TextOrNull(prefix + Tag, "info");

    string? GeneralStarText()
    {
        const string Key = "info_Star";
        if (!Tag.StartsWith("star", StringComparison.Ordinal))
            return null;
        Log.Info("getnInfoKey: " + Key);
        return Localization.TextOrNull(Key, "info");
    }

    void GalleryListFailed(string tag, RequestFailure failure)
    {
        (galleryFailed, GalleryFailure) = (tag, failure);
        if (tag == GalleryTag)
            GalleryUpdated([]);
    }

    void UpdateAvailableItems()
    {
        availableItems.Clear();
        if (Current is not null)
            availableItems.AddRange(totalItems.Where(IsInfoItemAvailable));
        if (availableItems.Contains("Gallery"))
            galleryShown = GalleryTag;
    }
}
