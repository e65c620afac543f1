/*
 * Builds the picture viewer of the information panel and stores its parts in the view's fields. A
 * backdrop lies at the back, the pages are clipped on a layer of their own above it, and the
 * picture's text and the title bar share the overlay layer. AddBigGallery leaves the bar to
 * AddGalleryBar and returns the view, which Panel then hides.
 */
using Tamu.Interface;

namespace Tamu.Marovia;

static partial class InfoTemplates
{
    /// <summary>Between the viewer's backdrop, which covers the panel's lists, and its bar.</summary>
    const string PagesLayer = "GalleryPages";

    static BigGalleryView AddBigGallery(Control panel)
    {
        var view = panel.Add<BigGalleryView>("BigGallery").Fill().TakingInput().OnLayer(InterfaceLayers.Navigation).Raised(400);
        view.backdrop = view.AddBox("Backdrop", "galleryBackdropColor");
        view.listView = view.AddList<BigGalleryList>("BigGalleryList").AtLeft().AtBottom();
        view.listView.clippingPanel = view.listView.AddClip("ClippingPanel", PagesLayer);
        // One more than the depth of the backdrop's layer, so that the pages are drawn over it.
        view.listView.clippingPanel.depth = InterfaceLayers.DepthOf(InterfaceLayers.Navigation) + 1;

        view.infoBlock = view.Add<Control>("PictureInfo").FillX().AtBottom().TakingInput().OnLayer(InterfaceLayers.Overlay);
        view.infoBlock.AddBox("Background", "panelColor").AddSeparator().AtTop();
        Control zone = view.infoBlock.AddSafeZone();
        view.infoText = zone.AddList<TextList>("PictureInfoText").FillX(TextMargin);
        // A clip of its own, because SheetList switches the clip on and off together with the
        // list.
        view.infoText.clippingPanel = zone.AddClip("ClippingPanel");
        (view.infoText.ShowReadMore, view.infoText.minInset, view.infoText.maxInset) = (false, 20, 20);

        AddGalleryBar(view);
        return view;
    }

    static void AddGalleryBar(BigGalleryView view)
    {
        Control bar = view.navigationBar = view.Add<Control>("GalleryNavigationBar").FillX().AtTop().TakingInput();
        bar.AddBox("Background", "scrimColor");
        Control zone = view.navigationBarSafeZoneControl = bar.AddSafeZone().AtTop().High(Kit.BarHeight);
        // Two buttons stand at the right; the same margin at the left keeps the title centred.
        view.navigationTitle = zone.AddLabel("InfoTitle", role: TextRole.Heading).FillX(2 * Kit.BarHeight).Centered();
        view.navigationBackButton = zone.AddIconButton("BackButton", "arrow-left").AtLeft(ButtonMargin);
        Control buttons = zone.AddGroup("GalleryButtons").FillX(ButtonMargin);
        // Moved in by one button's width, which leaves the edge to the share button.
        view.pictureInfoButton = buttons.AddIconButton("PictureInfoButton", "info").AtRight(Kit.TouchSize);
        view.pictureShareButton = buttons.AddIconButton("ShareButton", "share-2").AtRight();
        bar.OnLayer(InterfaceLayers.Overlay);
    }
}
