/*
 * Registers the panels, opens them from button clicks and reacts when they load, open or close.
 * The menu and search buttons share one click handler, and open nothing while another panel stands
 * open. The information panel takes two steps: OnInfoClick starts the scene's change and pauses
 * the time machine, and ShowInfoPanel opens the panel later. Its closing reverses both, so the
 * pause and the resume must stay paired.
 */
using Tamu.Interface;
using Tamu.Interface.Menu;
using Tamu.Interface.NewsFeed;
using Tamu.Marovia;
using Tamu.Metrics;

// The buttons, and the panels that they open.
public sealed partial class MaroviaUI
{
    /// <summary>
    /// The search view reports its category as a plain number, cast back to this enum, so the order
    /// counts: 0 is Solar, 1 Satellites, 2 Stars.
    /// </summary>
    public enum SearchViewCategory
    {
        Solar,
        Satellites,
        Stars,
    }

    NewMenuView? _menuView;

    public void ShowInfoPanel()
    {
        var view = panelManager.GetPanel<InfoView>();
        view.Prepare();
        view.Open();
    }

    void RegisterPanels()
    {
        panelManager.RegisterPanel<SearchView>("Search/SearchView");
        panelManager.RegisterPanel<InfoView>("info/InfoView");
        panelManager.RegisterPanel<NewMenuView>("Menu/MenuView");
        panelManager.RegisterPanel<EmailSubscriptionView>("EmailSubscriptionView");
        panelManager.RegisterPanel<NewsFeedView>(NewsFeedView.Path);
        panelManager.RegisterPanel<AdsPanel>("AdsPanel");
        // SearchView gets its provider only through this event, so the handler has to be in place
        // before that panel loads.
        panelManager.OnPanelLoaded += HandlePanelLoaded;
        panelManager.OnPanelDidClose += HandlePanelDidClosed;
        panelManager.OnPanelDidOpen += panel => Analytics.LogScreen(panel.GetType().FullName!);
    }

    void OnButtonClick(Button sender)
    {
        _audio?.PlayClick();
        if (sender == _menuButton)
            OnMainMenuButtonClick();
        else if (sender == _searchButton)
            OnSearchButtonClick();
    }

    void OnMainMenuButtonClick()
    {
        // Built at the first click and kept, so the menu is initialized only once.
        _menuView ??= CreateMenu();
        if (!panelManager.IsAnyOpened)
            _menuView.Open();
        // Logged even when an open panel kept the menu from opening.
        Analytics.LogEvent("Click", "Menu", useScreenAsParameter: true);
    }

    NewMenuView CreateMenu()
    {
        Log.Info("CreateMenu");
        var view = panelManager.GetPanel<NewMenuView>();
        view.Init(new MenuController(view, ShowShareView), MenuBuilder.Instance, MenuPath);
        return view;
    }

    void OnSearchButtonClick()
    {
        if (!panelManager.IsAnyOpened)
            panelManager.Open<SearchView>();
        Analytics.LogEvent("Click", "Search", useScreenAsParameter: true);
    }

    /// <summary>Flies back to the selected body.</summary>
    void OnTargetClick()
    {
        if (SelectedPlanet is not { } body)
            return;
        _audio?.PlayClick();
        Analytics.LogEvent("Click", "Target", body.Name, useScreenAsParameter: true);
        SolarSystem.Instance?.SetSelectedPlanet(body, animated: true);
    }

    /// <summary>The panel follows when the camera has arrived: see <see cref="ShowInfoPanel"/>.</summary>
    void OnInfoClick()
    {
        // Ignored while the scene is changing its view or the camera still has a move pending, so
        // a second click cannot start the change again.
        if (!SolarSystem.PlanetModeOn || SolarSystem.CameraAnimatorPending || panelManager.IsAnyOpened
            || SelectedPlanet is not { } body)
            return;
        _audio?.PlayClick();
        panelManager.CloseAll();
        Analytics.LogEvent("Click", "Info", body.Name, useScreenAsParameter: true);
        SolarSystem.Instance?.InfoAppear(true);
        TimeMachineManager.Pause();
    }

    void HandlePanelDidClosed(Panel panel)
    {
        UpdateStereoHint();
        // Closing any other panel goes through the skip flag and the consent check. The
        // information panel passes both by and asks the controller directly, so a pending skip
        // stays set for a later close.
        if (panel is not InfoView)
        {
            TryAdAfterPanel();
            return;
        }

        SolarSystem.Instance?.InfoAppear(false);
        TimeMachineManager.Resume();
        TryToShowInterstitial();
    }

    void HandlePanelLoaded(Panel panel)
    {
        if (panel is not SearchView view)
            return;
        var provider = new MaroviaSearchProvider { SearchView = view };
        provider.ItemSelected += OnSearchViewItemSelected;
        view.SearchProvider = provider;
    }

    void OnSearchViewItemSelected(int categoryNum, string itemName)
    {
        Log.Info($"OnSearchViewItemSelected {categoryNum} {itemName}");
        // Closed before the scene is looked up, so the panel goes away even when there is no scene
        // to select in.
        panelManager.Close<SearchView>();
        if (SolarSystem.Instance is not { } scene)
            return;

        // A number outside the enum survives the cast and is logged, but matches no branch and
        // selects nothing.
        var category = (SearchViewCategory)categoryNum;
        Analytics.LogEvent("Selected-FromSearch", $"{category}", itemName, useScreenAsParameter: true);
        if (category == SearchViewCategory.Solar)
            scene.SolarObjectSelectedFromSearch(itemName);
        else if (category == SearchViewCategory.Satellites)
            scene.SatelliteSelectedFromSearch(itemName);
        else if (category == SearchViewCategory.Stars)
            scene.StarSelectedFromSearch(itemName);
    }

    /// <summary>Escape leaves whatever is in front. It never quits.</summary>
    void OnBackButtonPressed()
    {
        // The first handler to return true stops the chain: alerts come before panels, and panels
        // before the share sheet.
        if (!alertManager.OnBackButtonPressed() && !panelManager.OnBackButtonPressed() && _shareViewEnabled)
            CancelSharing();
    }
}
