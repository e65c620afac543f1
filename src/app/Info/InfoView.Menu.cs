/*
 * Turns the current body's sections into a strip of entries, and a click on one into a title, a
 * content control and a move of the sheet. ResetMenu fills the strip through UpdateMenuItems and
 * then chooses an entry by the same OnButtonClick that a real click takes. From there
 * MenuButtonClicked either leaves the body alone or sets activeSliderSceneObject and hands over to
 * ChangeSheet. MenuLayout places the entries from the scroll position at each layout, and
 * MarkSelectedEntry repaints them each frame from selectedItem and the sheet's state.
 */
using Tamu.Interface;
using Tamu.Metrics;

namespace Tamu.Marovia;

// The strip of sections, and what choosing one does.
public partial class InfoView
{
    public const string ObjectEntry = "MenuObject";

    /// <summary>From one entry to the next, and the gap within that, in points.</summary>
    const float EntryPitch = 52, EntryGap = 2;

    public ScrollView menuScrollView = null!;
    public MenuEntry[] menuEntries = [];

    /// <summary>The entries on show, in order.</summary>
    readonly List<MenuEntry> shownEntries = [];
    string selectedItem = "", prevItem = "";

    public void OnButtonClick(Button sender) => OnButtonClick(sender.Name);

    /// <summary>Chooses the section of that menu entry. Choosing it again puts its sheet away, or brings it back.</summary>
    public void OnButtonClick(string senderName)
    {
        if (senderName == "InfoButton")
        {
            // The selection is left alone here: Prepare, called by AwaitCamera, resets the menu
            // for the added body once the old bars have faded out.
            FadeOut(() =>
            {
                infoProvider.AddInfoObject();
                AwaitCamera();
            });
        }
        else if (senderName != selectedItem)
        {
            OnInfoItemOpen?.Invoke(senderName);
            (prevItem, selectedItem) = (selectedItem, senderName);
            Analytics.LogEvent("InfoMode", senderName, infoProvider.Tag, useScreenAsParameter: true);
            MenuButtonClicked(senderName);
        }
        else if (sliderState == SliderState.CLOSED)
        {
            // A repeated choice acts only when the sheet rests CLOSED or OPENED. While it moves,
            // or is HIDDEN because the body stands alone, the click is dropped.
            OpenSlider(animated: true);
        }
        else if (sliderState == SliderState.OPENED)
        {
            CloseSlider(animated: true);
        }
    }

    void BindMenu()
    {
        foreach (MenuEntry entry in menuEntries)
            entry.OnButtonClick += OnButtonClick;
        // A click inside a list counts as one on its own entry, normally the selected one, so it
        // puts the open sheet away.
        genInfoList.OnItemClickAction = () => OnButtonClick("MenuGenInfo");
        mythList.OnItemClickAction = () => OnButtonClick("MenuMyth");
        tableList.OnItemClickAction = () => OnButtonClick("MenuFigures");
        interiorList.OnItemClickAction = () => OnButtonClick("MenuInterior");
    }

    /// <summary>Lists the current body's sections, and chooses the one it was left at, or else the first.</summary>
    void ResetMenu()
    {
        MenuEntry? whole = Array.Find(menuEntries, entry => entry.Name == ObjectEntry);
        whole?.GetChild<Sprite>("icon")?.SetActive(infoProvider.Allowed3D);
        whole?.GetChild<Sprite>("iconNo3D")?.SetActive(!infoProvider.Allowed3D);
        UpdateMenuItems();
        // Cleared so that the choice below is not taken for a repeated one when two bodies share a
        // section. It also empties prevItem, which makes ShowBodyAlone skip the animation.
        selectedItem = "";
        // FindIndex gives -1 when the remembered section is not on show, which becomes the first
        // entry; an empty strip chooses nothing.
        int place = Math.Max(shownEntries.FindIndex(entry => entry.Name == infoProvider.InfoMode), 0);
        if (place < shownEntries.Count)
            OnButtonClick(shownEntries[place]);
        menuScrollView.ScrollToPos(place * EntryPitch, animated: false, discrete: false);
    }

    void UpdateMenuItems()
    {
        shownEntries.Clear();
        // The order is that of availableItems, not of menuEntries, and a section without a
        // matching entry drops out.
        shownEntries.AddRange(infoProvider.availableItems
            .SelectMany(section => menuEntries.Where(entry => entry.Name == InfoProvider.MenuPrefix + section)));
        foreach (MenuEntry entry in menuEntries)
            entry.SetActive(shownEntries.Contains(entry));
        // No gap follows the last entry: five take 5 * 52 - 2 = 258 points.
        menuScrollView.ContentSize = EntryPitch * shownEntries.Count - EntryGap;
        menuScrollView.ResetContent();
    }

    void MenuLayout()
    {
        bool isPortrait = Device.IsPortrait;
        float place = menuScrollView.Displacement;
        // Centres a strip that is shorter than the screen: 258 points in 390 start at 66. A longer
        // one gets no offset, so its start can still be scrolled to.
        if (isPortrait)
            place += MathF.Max(0, (get_size(in_points: true).x - menuScrollView.ContentSize) / 2);
        place = WholePixel(place);
        foreach (MenuEntry entry in shownEntries)
        {
            if (isPortrait)
                entry.AtLeft(place).CenterY();
            else
                entry.CenterX().AtTop(place);
            place += EntryPitch;
        }
    }

    void MarkSelectedEntry()
    {
        foreach (MenuEntry entry in shownEntries)
            entry.Mark(entry.Name == selectedItem, IsSliderOut, Device.IsPortrait);
    }

    void MenuButtonClicked(string btnName)
    {
        navigationTitle.Text = infoProvider.Title + (btnName == ObjectEntry ? "" : " - " + infoProvider.LocalizeItem(btnName));
        if (btnName == ObjectEntry)
        {
            ShowBodyAlone();
            return;
        }

        Control content = ContentOf(btnName);
        // Only noted here; UpdateSliderActiveView applies it once the old sheet or the facts are
        // gone.
        activeSliderSceneObject = content.SceneObject;
        (content as ListControl)?.ScrollToPos(0, animated: false, discrete: false);
        if (btnName == "MenuWiki" && !wikiLoaded)
            PrepareWebView();

        // These sections show in the scene, which the sheet would hide.
        ChangeSheet(open: btnName is not ("MenuAtlas" or "MenuInterior" or "MenuMissions"));
    }

    Control ContentOf(string btnName) => btnName switch
    {
        "MenuGallery" => galleryVList,
        "MenuGenInfo" => genInfoList,
        "MenuInterior" => interiorList,
        "MenuMyth" => mythList,
        "MenuFigures" => tableList,
        _ => webWiki,
    };

    void ShowBodyAlone()
    {
        activeSliderSceneObject = null;
        ShowAnotherFact();
        // HideFactsAndOpenSlider may still be waiting while the state is HIDDEN, where HideSlider
        // below is skipped; without this call its callback would bring the sheet in over the body.
        StopFacts();
        if (sliderState != SliderState.HIDDEN)
            HideSlider(animated: prevItem.Length > 0);
    }

    void PrepareWebView()
    {
        webWiki.LoadURL(infoProvider.wikiUrlString);
        wikiLoaded = true;
    }
}
