using Tamu.Interface;
using Tamu.Interface.Menu;
using Tamu.Marovia;
using Tamu.Metrics;

// The buttons, and the panels that they open.
public sealed partial class MaroviaUI
{
    public enum SearchViewCategory
    {
        Solar,
        Satellites,
        Stars,
    }

    NewMenuView? _menuView;

    public void ShowInfoPanel()
    {
    }

    void RegisterPanels()
    {
        panelManager.RegisterPanel<NewMenuView>("Menu/MenuView");
        panelManager.RegisterPanel<EmailSubscriptionView>("EmailSubscriptionView");
        panelManager.RegisterPanel<AdsPanel>("AdsPanel");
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
        _menuView ??= CreateMenu();
        if (!panelManager.IsAnyOpened)
            _menuView.Open();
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
        TryAdAfterPanel();
    }

    void OnSearchViewItemSelected(int categoryNum, string itemName)
    {
        Log.Info($"OnSearchViewItemSelected {categoryNum} {itemName}");
        if (SolarSystem.Instance is not { } scene)
            return;

        var category = (SearchViewCategory)categoryNum;
        Analytics.LogEvent("Selected-FromSearch", $"{category}", itemName, useScreenAsParameter: true);
        if (category == SearchViewCategory.Solar)
            scene.SolarObjectSelectedFromSearch(itemName);
        else if (category == SearchViewCategory.Satellites)
            scene.SatelliteSelectedFromSearch(itemName);
    }

    /// <summary>Escape leaves whatever is in front. It never quits.</summary>
    void OnBackButtonPressed()
    {
        if (!alertManager.OnBackButtonPressed() && !panelManager.OnBackButtonPressed() && _shareViewEnabled)
            CancelSharing();
    }
}
