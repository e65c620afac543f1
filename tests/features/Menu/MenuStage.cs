namespace Tamu.Interface.Menu.Tests;

/// <summary>A running interface on which a test opens the menu over a description of its own.</summary>
sealed class MenuStage : IDisposable
{
    readonly Control root;

    public MenuStage(int width = 800, int height = 720, bool graphics = false, string? assets = null)
    {
        Host = new TestHost(width, height, assets: assets);
        Dispatcher.Instance.Ensure();
        if (graphics)
        {
            Host.WithGraphics();
            new SceneObject("InterfaceCamera").AddComponent<InterfaceCamera>();
        }
        root = new SceneObject("Root").AddComponent<Driver>().Fill().OnLayer(InterfaceLayers.Main);
        root.Layout(null);

        Template.Register(MenuRowTemplates.Rows + "Volume", MenuRowTemplates.SliderRow);
        Template.Register(MenuRowTemplates.Rows + "Range", MenuRowTemplates.RangeSliderRow);
        Template.Register(MenuRowTemplates.Rows + "Tab", row => MenuRowTemplates.TabsRow(row, "Day", "Dusk", "Night"));
    }

    public TestHost Host { get; }

    public RecordingMenuController Controller { get; } = new();

    public NewMenuView View => Controller.View!;

    public NewMenuList List => View.CurrentTab!.GetChild<NewMenuList>("Content")!;

    /// <summary>Of the first section.</summary>
    public List<IMenuItem> Items => List.GetSection(0).Items;

    public static Vector2 At(Control control, float x = 0) => control.position + Screen.Size / 2 + new Vector2(x, 0);

    public T Load<T>(string path) where T : Control => root.Add<T>(Template.Get(MenuBuilder.TemplateFolder + path)).Hidden();

    public void Open(string description)
    {
        string path = Path.Combine(Application.CachePath, "menu.json");
        Utils.WriteAllText(path, description);
        Controller.View = Load<NewMenuView>("Menu/MenuView");
        View.Init(Controller, MenuBuilder.Instance, path);
        View.Open();
        Settle();
    }

    /// <param name="items">The entries of the root list's only section.</param>
    public void OpenItems(string items) => Open($$"""{ "MENU": [{ "items": [{{items}}] }] }""");

    /// <summary>Opens one of the lists that are made of their texts.</summary>
    public void OpenList(string name)
    {
        Open($$"""{ "MENU": [], "{{name}}": 0 }""");
        View.OpenItem(name);
        Settle();
    }

    public void Settle() => Host.Step(8, 0.1);

    public void Click(Control? control, float x = 0)
    {
        Host.Click(At(control!, x));
        Settle();
    }

    public void Dispose() => Host.Dispose();

    sealed class Driver : Control
    {
        protected override void Update() => MouseManager.Update();

        protected override void LateUpdate() => Layout(null);
    }
}
