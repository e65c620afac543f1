/*
 * Runs a side menu as a stack of pages over lists taken from a JSON description. Init must store
 * the controller, builder and description before Start, which opens the root list. OpenItem finds
 * or builds a page and OnBackButton pops one; both hand the two pages to Slide, whose animation
 * Update advances through Shift. The stack is the way back, while the dictionary keeps built pages
 * by list name, so a popped page can return without being built again.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.MathLib;

namespace Tamu.Interface.Menu;

/// <summary>The menu: a side panel with a stack of pages that slide in and out. A page, once built, is kept.</summary>
public class NewMenuView : Panel
{
    const string RootList = "MENU";
    const float ShadowWidth = 12;

    /// <summary>Holds the pages, in place of the panel itself.</summary>
    public Control? _safeZoneControl;

    /// <summary>These keep the rows and the title bars of sliding pages inside the panel.</summary>
    public ClippingPanel? _listClippingPanel, _barClippingPanel;

    public bool _floatingHeader = true;

    readonly Stack<NewMenuTab> _stack = [];
    readonly Dictionary<string, NewMenuTab> _tabs = [];
    readonly AnimatedFloat _shiftAnimation = new();
    IMenuDescription? _jsonDescription;
    NewMenuTab? _leftTab, _rightTab;
    IMenuController _controller = null!;
    IMenuBuilder _builder = null!;

    /// <summary>
    /// Lags behind a forward slide, because OpenItem pushes the new page only on arrival. Going
    /// back, it is at once the page returned to, because the pop comes before the slide.
    /// </summary>
    public NewMenuTab? CurrentTab => _stack.TryPeek(out NewMenuTab? top) ? top : null;

    public bool IsListAnimating => _shiftAnimation.Processing;

    /// <summary>In points.</summary>
    public float Width => get_size(in_points: true).x;

    /// <summary>At 0 the left page fills the panel, at −1 the right one.</summary>
    float Shift
    {
        set
        {
            // Both pages take the same rounded offset, so they stay one width apart. With a width
            // of 300, a value of −0.25 puts the left page at −75 and the right one at 225.
            float offset = WholePixel(value * Width);
            _leftTab?.Shift = offset;
            _rightTab?.Shift = offset + Width;
        }
    }

    /// <param name="path">Of the menu file; null for the shipped one.</param>
    public void Init(IMenuController controller, IMenuBuilder builder, string? path = null) =>
        Init(controller, builder, new JsonMenuDescription(path ?? Application.AssetPath("menu.json")), path);

    public void Init(IMenuController controller, IMenuBuilder builder, IMenuDescription description, string? path) =>
        (_controller, _builder, _jsonDescription) = (controller, builder, description);

    /// <summary>Goes on to a list. The current one, or one that the menu does not have, changes nothing.</summary>
    /// <param name="title">The key of the title; null takes the list's name.</param>
    public virtual void OpenItem(string? itemName, string? title = null, bool immediately = false, bool createDefaultBar = true,
        NavigationBar? titleBar = null, bool isTitleUpper = false)
    {
        _shiftAnimation.StopAnimation();
        if (itemName is null || FindOrBuild(itemName, titleBar, createDefaultBar) is not { } page)
        {
            Log.Error($"Menu: there is no list \"{itemName}\"");
            return;
        }
        if (page == CurrentTab)
            return;

        string heading = Localization.Localize(title ?? itemName);
        page.Title = isTitleUpper ? heading.ToUpper(Localization.RegionCultureInfo) : heading;
        // The push comes later, so an empty stack here means that this page will be at the bottom,
        // where going back closes the menu.
        if (_stack.Count == 0)
            page.MarkAsRoot();

        (_leftTab, _rightTab) = (CurrentTab, page);
        // Null on the first opening, when Slide has no page to put away either.
        _leftTab?.Close();
        Slide(page, from: 0, to: -1, immediately ? 0 : openingTime, () => _stack.Push(page));
    }

    public void OnBackButton()
    {
        // During a slide both tab fields are in use and a forward page is not yet on the stack, so
        // a press then is dropped.
        if (IsListAnimating)
            return;
        ServiceInitializer.Instance<IAudio>()?.PlayClick();
        // The bottom page is not popped, so reopening the menu finds it still current.
        if (_stack.Count < 2)
        {
            Close();
            return;
        }

        // With MENU and one list on the stack, the list becomes the right page and MENU the left,
        // and the shift runs from −1 to 0. The popped page stays in _tabs.
        _rightTab = _stack.Pop();
        _rightTab.Close();
        _leftTab = _stack.Peek();
        Slide(_leftTab, from: -1, to: 0, openingTime);
    }

    public void ScrollToRow(int row) => CurrentTab?.ScrollToRow(row);

    public void ResetContent() => CurrentTab?.ResetContent();

    public override void OnBackButtonPressed() => OnBackButton();

    public override void WillOpen()
    {
        base.WillOpen();
        // Until the root list has been pushed there is no current page, and nothing is opened
        // here.
        CurrentTab?.Open();

        // A menu opened afresh starts at its first row, wherever it was left scrolled.
        CurrentTab?.ScrollToTop();
    }

    public override void DidClose()
    {
        _shiftAnimation.StopAnimation();
        CurrentTab?.Close();
        base.DidClose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (this.GetChild<Control>("PanelShadow") is not { } shadow)
            return;
        // The shadow belongs on the edge away from the anchor. A panel at the right gets it on its
        // left, mirrored by the negative scale.
        bool atRight = PanelAnchorX == PanelAnchorType.Right;
        shadow = atRight ? shadow.AtLeft(-ShadowWidth) : shadow.AtRight(-ShadowWidth);
        shadow.Transform.LocalScale = new Vector3(atRight ? -1 : 1, 1, 1);
    }

    protected override void Start()
    {
        // Without a description there is no list to look up, so a menu that was not initialised
        // stays empty.
        if (_jsonDescription is not null)
            OpenItem(RootList, immediately: true, createDefaultBar: _controller.UseDefaultRootTitleBar);
    }

    protected override void Update()
    {
        base.Update();
        // The finish handler sets the last position itself and then clears both tab fields, after
        // which this assignment moves nothing.
        if (IsListAnimating)
            Shift = _shiftAnimation.Update(Time.Delta);
    }

    protected virtual NewMenuTab CreateMenuTab(string name, Control content) => new SceneObject(name).AddComponent<NewMenuTab>();

    protected virtual Transform TabParentTransform(string name) => (_safeZoneControl ?? this).Transform;

    protected virtual NewMenuList InstantiateList(string listName) =>
        new SceneObject(listName).Add(new NewMenuList { useWholePixelDisplacement = true });

    /// <summary>
    /// A kept page is returned as it is, so titleBar and createDefaultBar count only when the page
    /// is first built. A name that the description lacks gives null; a name whose value is not an
    /// array gives a list with null sections.
    /// </summary>
    NewMenuTab? FindOrBuild(string name, NavigationBar? titleBar, bool createDefaultBar)
    {
        if (_tabs.TryGetValue(name, out NewMenuTab? page))
            return page;
        return _jsonDescription?.DJson is { } lists && lists.TryGetPropertyValue(name, out JsonNode? sections)
            ? AddChild(name, CreateList(name, sections as JsonArray), titleBar, createDefaultBar)
            : null;
    }

    NewMenuList CreateList(string listName, JsonArray? sections)
    {
        NewMenuList list = InstantiateList(listName);
        list.Init(listName, sections, _controller, _builder);
        list.floatingHeader = _floatingHeader;
        return list.TakingInput();
    }

    NewMenuTab AddChild(string name, Control content, NavigationBar? titleBar, bool createDefaultBar)
    {
        NewMenuTab page = CreateMenuTab(name, content);
        page.Transform.SetParent(TabParentTransform(name));
        page.SceneObject.Layer = content.SceneObject.Layer = SceneObject.Layer;
        page.Init(content, titleBar, createDefaultBar);
        // The page stays hidden until Slide activates it. Its back button leads to OnBackButton,
        // which decides between going back and closing.
        page.Hidden().Wide(DesignSize.x).Fill().SetBackAction(OnBackButton);

        (content as ListControl)?.clippingPanel = _listClippingPanel ?? this.GetChild<ClippingPanel>("ListClippingPanel");
        // This has to follow page.Init, which sets Bar. It moves the bar with its children to the
        // layer of the bar clipping panel, apart from the rows.
        if (_barClippingPanel is not null)
            page.Bar?.SceneObject.SetLayerRecursively(Layers.Named(_barClippingPanel.layerName));
        return _tabs[name] = page;
    }

    /// <summary>Brings in one of the two pages and, once it has arrived, puts the other away.</summary>
    void Slide(NewMenuTab arriving, float from, float to, float seconds, Action? arrived = null)
    {
        // Placed before it is activated, so that the arriving page does not appear at an old
        // position.
        Shift = from;
        arriving.SceneObject.SetActive(true);
        arriving.Open();
        // Set before the animation starts, so that even a slide of zero seconds finds its handler.
        // The handler needs both tab fields to place the pages and hide the other one, so it
        // clears them only after that.
        _shiftAnimation.OnFinish = () =>
        {
            Shift = to;
            (arriving == _leftTab ? _rightTab : _leftTab)?.SetActive(false);
            _leftTab = _rightTab = null;
            arrived?.Invoke();
        };
        _shiftAnimation.StartAnimation(to, from, animationCurve, seconds);
    }
}
