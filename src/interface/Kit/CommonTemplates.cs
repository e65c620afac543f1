/*
 * Ties template paths to the code that builds them: each method puts one component on the root it
 * is given and lets a shared As method dress it, so the path in an attribute must stay equal to
 * the name that screens load.
 */
namespace Tamu.Interface;

/// <summary>Small parts that several screens load by name.</summary>
static class CommonTemplates
{
    [Template("Templates/Interface/PanelShadow")]
    static void Shadow(SceneObject root) => root.AddComponent<Sprite>().AsShadow();

    [Template("Templates/Interface/PanelShadowVertical")]
    static void ShadowBelow(SceneObject root) => root.AddComponent<Sprite>().AsShadow(below: true);

    [Template("Templates/Interface/Header")]
    static void Header(SceneObject root) => root.AddComponent<Control>().AsHeader();

    [Template("Templates/Interface/WaitWheel")]
    static void WaitWheel(SceneObject root) => root.AddComponent<SimpleWaitWheel>().AsBusyIndicator();

    [Template("Templates/Interface/ListItems/ListItemSimple")]
    static void Row(SceneObject root) => root.AddComponent<ListItem>().AsRow();
}
