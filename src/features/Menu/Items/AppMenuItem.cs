/*
 * Shows another app with its title, an optional description and an icon that arrives later. Build
 * fills in the text and starts the loading; the callback then swaps the waiting wheel for the
 * picture. A click performs "OpenMarket" with the app's name.
 */
using Tamu.Service.Apps;

namespace Tamu.Interface.Menu;

/// <summary>A row that leads to the store page of another of the maker's apps.</summary>
public class AppMenuItem(AppInfo appInfo) : MenuItem
{
    public override string Name => appInfo.Title;

    public override float Space => MeasuredSpace(_controller.DefaultItemHeight);

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        string descriptionKey = "APP_DESCRIPTION_" + appInfo.Identifier;
        string description = Localization.Localize(descriptionKey);

        _control = builder.Row("App", parent);
        _control.Title = Localized(appInfo.Title);
        // A key that comes back unchanged has no translation, and the row then shows no comment
        // rather than the bare key.
        _control.Comment = description == descriptionKey ? null : description;
        LoadIcon(builder);
        PerformOnClick("OpenMarket", appInfo.Name);
    }

    void LoadIcon(IMenuBuilder builder)
    {
        Control holder = builder.AddIconHolder(_control);
        var wheel = _control.GetComponentInChildren<SimpleWaitWheel>(includeInactive: true);
        wheel?.SetActive(true);
        // The size is asked for in pixels: the holder's design width times its pixel scale.
        new AppIconsLoader().Load(appInfo, holder.DesignSize.x * holder.PixelScale, (_, texture) =>
        {
            // The row may be gone by the time the texture comes. The sprite is added last, so a
            // failed load leaves no empty one behind.
            if (texture is null || holder.IsDestroyed || builder.AddSprite(holder, "Image") is not { } image)
                return;
            texture.Wrap = TextureWrap.Clamp;
            image.SetTexture(texture);
            wheel?.SetActive(false);
        });
    }
}
