/*
 * Gives every panel type one instance, made when first asked for, and reports the life of those
 * panels in one place. Paths come first through RegisterPanel; GetPanel then answers from the
 * dictionary or has LoadPanel instantiate the template, and stores the result in both collections.
 * Open and Close go through GetPanel, while the state queries scan only what is already loaded.
 * Each loaded panel's four events run through private handlers, which raise the manager's own and
 * log opening and closing, until OnDestroy detaches them.
 */
using Tamu.Metrics;

namespace Tamu.Interface;

/// <summary>Loads each type of panel from its template on first use, keeps it, and opens and closes panels by type.</summary>
public class PanelManager : Component
{
    const string TemplateFolder = "Templates/Interface/";

    /// <summary>Where the loaded panels are placed.</summary>
    public Transform? _parentTransform;

    readonly Dictionary<Type, string> _panelsPaths = [];
    /// <summary>
    /// GetPanel fills this and the list together and OnDestroy empties both; the dictionary finds a
    /// panel by exact type, the list keeps the loading order.
    /// </summary>
    readonly Dictionary<Type, Panel> _panels = [];
    readonly List<Panel> _panelList = [];

    public event Action<Panel>? OnPanelLoaded;

    public event Action<Panel>? OnPanelWillOpen;

    public event Action<Panel>? OnPanelDidOpen;

    public event Action<Panel>? OnPanelWillClose;

    public event Action<Panel>? OnPanelDidClose;

    public event Action<PanelManager, float, Panel>? OpenCloseProgressChanged;

    /// <summary>The loaded panels, in the order of loading.</summary>
    public IReadOnlyList<Panel> Panels => _panelList;

    public bool IsAnyOpened => _panelList.Exists(static panel => panel.IsOpened);

    public bool IsAnyAnimating => _panelList.Exists(static panel => panel.IsAnimating);

    public bool ShouldSkipTouch => _panelList.Exists(static panel => panel.IsOpened && panel.ShouldSkipTouch);

    /// <param name="path">The template's path below "Templates/Interface/".</param>
    /// <exception cref="ArgumentException">The type is already registered.</exception>
    public void RegisterPanel<T>(string path) where T : Panel => _panelsPaths.Add(typeof(T), path);

    /// <summary>
    /// Without loading, a type not yet loaded gives null, even if it was never registered; with
    /// loading, an unregistered type throws.
    /// </summary>
    public T? GetPanel<T>(bool load) where T : Panel => load ? GetPanel<T>() : _panels.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The panel of a type, loaded if need be.</summary>
    public T GetPanel<T>() where T : Panel
    {
        // The cast holds because an entry under typeof(T) is written only by GetPanel of that same
        // T.
        if (_panels.TryGetValue(typeof(T), out Panel? known))
            return (T)known;
        T panel = LoadPanel<T>();
        _panels[typeof(T)] = panel;
        _panelList.Add(panel);
        return panel;
    }

    /// <summary>Makes a new panel, styled and closed.</summary>
    /// <exception cref="KeyNotFoundException">The type is not registered, or its template does not exist.</exception>
    public T LoadPanel<T>() where T : Panel
    {
        string path = TemplateFolder + _panelsPaths[typeof(T)];
        T panel = Template.Get(path).Instantiate(_parentTransform).GetComponent<T>()
            ?? throw new InvalidOperationException($"The root of \"{path}\" carries no {typeof(T).Name}.");
        panel.Restyle();
        panel.SetActive(false);
        // Subscribers run before GetPanel stores the panel, so they must use the instance they are
        // handed: asking GetPanel for this type here would load another.
        OnPanelLoaded?.Invoke(panel);

        panel.OnWillOpen += PanelWillOpen;
        panel.OnDidOpen += PanelDidOpen;
        panel.OnWillClose += PanelWillClose;
        panel.OnDidClose += PanelDidClose;
        return panel;
    }

    public void Open<T>() where T : Panel => GetPanel<T>().Open();

    public void Close<T>() where T : Panel => GetPanel<T>().Close();

    /// <summary>
    /// Asking never loads a panel: one not yet loaded is null, fails the pattern and counts as not
    /// open.
    /// </summary>
    public bool IsOpen<T>() where T : Panel => GetPanel<T>(load: false) is { IsOpened: true };

    /// <summary>
    /// Types are compared exactly, so an open panel of a class derived from T counts as another
    /// panel.
    /// </summary>
    public bool IsAnyOpenExceptOne<T>() where T : Panel =>
        _panelList.Exists(static panel => panel.IsOpened && panel.GetType() != typeof(T));

    public bool IsAnyOpeningExceptOne<T>() where T : Panel =>
        _panelList.Exists(static panel => panel.IsOpening && panel.GetType() != typeof(T));

    public void CloseAll()
    {
        // The loop runs over a copy, because closing raises events whose subscribers may load a
        // panel, and a list that grows during its own enumeration throws.
        foreach (Panel panel in _panelList.ToArray())
            panel.Close();
    }

    /// <summary>Fits the panels on screen to its present size.</summary>
    public void UpdatePanels()
    {
        foreach (Panel panel in _panelList.FindAll(static panel => !panel.IsClosed))
            panel.InitSize();
    }

    /// <summary>Hands the Back key to every open panel and answers whether there was one.</summary>
    public bool OnBackButtonPressed()
    {
        bool taken = false;
        // The copy lets a panel load others while it handles the key. IsOpened is tested lazily,
        // at each panel's turn, so if the first panel closes the second, the second is passed
        // over.
        foreach (Panel panel in _panelList.ToArray().Where(static panel => panel.IsOpened))
        {
            panel.OnBackButtonPressed();
            taken = true;
        }
        return taken;
    }

    /// <summary>
    /// The manager does not subscribe to progress as it does to the four events; it has to be
    /// reported through this method.
    /// </summary>
    public virtual void OnOpenCloseProgressChanged(float openCloseProgress, Panel panel) =>
        OpenCloseProgressChanged?.Invoke(this, openCloseProgress, panel);

    protected override void OnCreate() => Singleton<Orientation>.Instance.OrientationChanged += UpdatePanels;

    protected override void OnDestroy()
    {
        if (Singleton<Orientation>.HasInstance)
            Singleton<Orientation>.Instance.OrientationChanged -= UpdatePanels;
        // Covers the panels stored by GetPanel; one obtained by calling LoadPanel directly is in
        // neither collection and keeps its handlers.
        foreach (Panel panel in _panelList)
        {
            panel.OnWillOpen -= PanelWillOpen;
            panel.OnDidOpen -= PanelDidOpen;
            panel.OnWillClose -= PanelWillClose;
            panel.OnDidClose -= PanelDidClose;
        }
        _panelList.Clear();
        _panels.Clear();
    }

    void PanelWillOpen(Panel panel)
    {
        // The event is logged first, then subscribers run, and only then is the new panel logged
        // as the screen.
        Analytics.LogEvent("Screen", "Open", panel.GetType().Name, useScreenAsParameter: true);
        OnPanelWillOpen?.Invoke(panel);
        Analytics.LogScreen(panel.GetType().Name);
    }

    void PanelDidOpen(Panel panel) => OnPanelDidOpen?.Invoke(panel);

    void PanelWillClose(Panel panel)
    {
        Analytics.LogEvent("Screen", "Close", panel.GetType().Name, useScreenAsParameter: true);
        OnPanelWillClose?.Invoke(panel);
    }

    void PanelDidClose(Panel panel) => OnPanelDidClose?.Invoke(panel);
}
