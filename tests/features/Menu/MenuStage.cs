/*
 * Puts the menu's view on a running Stage and opens it on JSON that a test supplies. Open writes
 * the text to a file in the cache folder, loads the view from its template, hands it to the
 * recording controller and lets the opening slide end. View, List and Items read through that
 * controller, so they can be used only after one of the Open methods has run. Settle is the shared
 * way of letting movements finish.
 */
using Tamu.Interface.Tests;

namespace Tamu.Interface.Menu.Tests;

/// <summary>A running interface on which a test opens the menu over a description of its own.</summary>
sealed class MenuStage : IDisposable
{
    readonly Stage stage;

    public MenuStage(int width = 800, int height = 720, bool graphics = false)
    {
        stage = new Stage(width, height, graphics: graphics);
        Dispatcher.Instance.Ensure();
        // These rows have names of their own, the same ones under which RecordingMenuController
        // keeps its values.
        Template.Register(MenuRowTemplates.Rows + "Volume", MenuRowTemplates.SliderRow);
        Template.Register(MenuRowTemplates.Rows + "Range", MenuRowTemplates.RangeSliderRow);
        Template.Register(MenuRowTemplates.Rows + "Tab", row => MenuRowTemplates.TabsRow(row, "Day", "Dusk", "Night"));
    }

    public TestHost Host => stage.Host;

    public RecordingMenuController Controller { get; } = new();

    public NewMenuView View => Controller.View!;

    public NewMenuList List => View.CurrentTab!.GetChild<NewMenuList>("Content")!;

    /// <summary>Of the first section.</summary>
    public List<IMenuItem> Items => List.GetSection(0).Items;

    public static Vector2 At(Control control, float x = 0) => Stage.At(control, x);

    public T Load<T>(string path) where T : Control =>
        stage.Root.Add<T>(Template.Get(MenuBuilder.TemplateFolder + path)).Hidden();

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
        // The root has no sections, so all that shows is the list that OpenItem then slides in.
        Open($$"""{ "MENU": [], "{{name}}": 0 }""");
        View.OpenItem(name);
        Settle();
    }

    /// <summary>
    /// Eight frames of 0.1 seconds make 0.8 seconds of interface time.
    /// </summary>
    public void Settle() => Host.Step(8, 0.1);

    public void Click(Control? control, float x = 0)
    {
        Host.Click(At(control!, x));
        Settle();
    }

    public void Dispose() => stage.Dispose();
}
