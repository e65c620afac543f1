/*
 * Assembles the menu panel, its bars and headers, and the switches, buttons and counter that go
 * into rows. Each template method receives a root object and adds components to it. The paths are
 * a contract with the callers: RowParts.AddButton, for example, puts a button's name after
 * "Buttons/", and NewsFeedMenuItem asks for its counter by path.
 */
namespace Tamu.Interface.Menu;

/// <summary>The menu's panel, and the parts that go around and into its rows.</summary>
static class MenuPanelTemplates
{
    const string Folder = MenuBuilder.TemplateFolder;

    [Template(Folder + "Menu/MenuView")]
    static void View(SceneObject root)
    {
        var view = root.AddComponent<NewMenuView>().AsSidePanel(atRight: true);
        var safeZone = view.Add<SafeZoneControl>("SafeZone").Fill();
        safeZone.ForcedRightSafeZone = SafeZoneControl.ForcedState.ForcedEnabled;
        view._safeZoneControl = safeZone;

        // Layers of its own, as the menu is still sliding out while the panel that it has opened slides in.
        view._listClippingPanel = view.AddClip("ListClippingPanel", "MenuList");
        view._barClippingPanel = view.AddClip("BarClippingPanel", "MenuBar");
        // Only the bar is moved to the depth of the navigation layer, while the list keeps the
        // depth that AddClip gave it.
        view._barClippingPanel.depth = InterfaceLayers.DepthOf(InterfaceLayers.Navigation);
    }

    [Template(Folder + "TitleBar")]
    static void TitleBar(SceneObject root) => root.AddComponent<NavigationBar>().AsTitleBar();

    /// <summary>
    /// The wash goes into the Background child, which AsHeader has to have made by then.
    /// </summary>
    [Template(Folder + "HeaderMenu")]
    static void Header(SceneObject root) =>
        root.AddComponent<Control>().AsHeader().GetChild<Control>("Background")!.AddBox("Wash", "evenRowColor");

    [Template(Folder + "Switcher")]
    static void Switch(SceneObject root) => root.AddComponent<Switcher>().AsSwitch();

    [Template(Folder + "SwitcherDisabled")]
    static void DisabledSwitch(SceneObject root) => root.AddComponent<Switcher>().AsSwitch().alpha = 0.4f;

    [Template(Folder + "Buttons/ChildButton")]
    static void ChildButton(SceneObject root) => RowButton(root).AddChevron();

    [Template(Folder + "Buttons/ExternalButton")]
    static void ExternalButton(SceneObject root) => RowButton(root).AddIcon("Icon", "external-link", 16).Tinted("hintTextColor");

    [Template(Folder + "NewsFeed/MenuItemCounter")]
    static void Counter(SceneObject root)
    {
        var counter = root.AddComponent<SpriteText>().AsLabel(role: TextRole.Section).Centered().Tinted("onAccentColor");
        counter.AtRight().Wide(36).Raised(0.5f);
        // The number is raised and its pill lowered, which keeps the text in front of its
        // backdrop.
        counter.AddBox("Pill", "accentColor", 11).CenterY().High(22).Raised(-0.25f);
    }

    [Template(Folder + "Menu/SocialNetworks")]
    static void SocialNetworks(SceneObject root)
    {
        string[] networks = ["Facebook", "Instagram", "Twitter", "Medium", "YouTube"];
        var control = root.AddComponent<SocialNetworkControl>().FillX(Kit.Margin);
        // A network whose page is empty gets no button and takes up no room.
        foreach (string network in networks.Where(network => SocialNetworkControl.PageOf(network + "Button").Length > 0))
        {
            // The control's own height serves as the running offset. From a height of 0 and with a
            // touch size of 44, three buttons lie at 0, 52 and 104, and the control ends 156 high,
            // with the last gap included.
            control._socialNetworks.Add(control.AddButton(network + "Button", network).FillX().AtTop(control.DesignSize.y));
            control.DesignSize.y += Kit.TouchSize + 8;
        }
    }

    /// <summary>
    /// The button is only 16 wide but keeps the full touch height.
    /// </summary>
    static Button RowButton(SceneObject root) => root.AddComponent<Button>().Sized(16, Kit.TouchSize).TakingInput();
}
