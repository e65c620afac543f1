/*
 * Builds the news panel, the rows of its list and the pictures in them. Panel makes two clips, one
 * for the pages that slide and one for the rows under the bar, then the bar, the list and the
 * article, and hands the parts to the view's fields. AddNewsList ties the list to the Row and
 * Picture templates by their paths, so a path changed in an attribute must change there too.
 */
using Tamu.Interface.Media;

namespace Tamu.Interface.NewsFeed;

/// <summary>The news panel and its list.</summary>
static class NewsTemplates
{
    const string Folder = "Templates/Interface/";
    const float RowHeight = 92, RowPadding = 14;
    const int PictureRadius = 8, DotRadius = 4;

    [Template(Folder + NewsFeedView.Path)]
    static void Panel(SceneObject root)
    {
        var view = root.AddComponent<NewsFeedView>().AsSidePanel(atRight: true);
        view._errorNotice = view.AddNotice("Notice", "newspaper").Hidden();
        view._errorMessage = view._errorNotice.Transform.Find("Text")!.GetComponent<SpriteText>()!;

        // What slides must not be seen beside the panel, nor the rows of either list behind the bars.
        var pages = view.AddClip("PageClippingPanel", "NewsPages");
        var rows = view.AddClip("RowClippingPanel", "NewsRows").FillY(top: Kit.BarHeight, bottom: 0);
        // One deeper than the pages' clip, so that the two clips do not share a depth.
        rows.depth = pages.depth + 1;

        view.bar = view.AddTitleBar();
        view.bar.RightControl = view.bar.AddIconButton("MarkReadButton", "check-check").AtRight(ArticleTemplates.BarMargin);
        view._wheel = view.bar.AddBusyIndicator("Wheel", Kit.IconSize).CenterX(48).Hidden();
        view.list = view.AddNewsList(rows);
        view.AddArticle(rows);
        // The layer is set on whole subtrees, so this comes after the button and the wheel have
        // been added to the bar; a child added later would not be reached.
        foreach (var page in (Control[])[view.bar, view.detailBar, view.detail])
            page.SceneObject.SetLayerRecursively(Layers.Named(pages.layerName));
    }

    [Template(Folder + "NewsFeed/ListItem")]
    static void Row(SceneObject root)
    {
        var row = root.AddComponent<NewsRow>().AsRow();
        row._title!.font = SpriteFontDefinition.Medium;
        row._spaceBeforeTitle = row._spaceAfterComment = RowPadding;
        // The radius is half the side, which makes the 8-point box a circle.
        row.AddBox("Dot", "accentColor", DotRadius).CenterY().Sized(2 * DotRadius, 2 * DotRadius);
    }

    [Template(Folder + "NewsFeed/ListPicture")]
    static void Picture(SceneObject root)
    {
        // The height is what the row's padding leaves: 92 - 2 * 14 = 64 points.
        var view = root.AddComponent<SequentialView>().Sized(88, RowHeight - 2 * RowPadding);
        view.AsFadingPicture(radius: PictureRadius);
        view.AddOutline("Outline", PictureRadius).Raised();
    }

    static NewsFeedList AddNewsList(this Control view, ClippingPanel clip)
    {
        // Starts below the bar, at the same top as the clip for the rows in Panel.
        var list = view.AddList<NewsFeedList>("List").FillY(top: Kit.BarHeight, bottom: 0);
        (list.clippingPanel, list.itemHeight) = (clip, RowHeight);
        list.ItemTemplate = Template.Get(Folder + "NewsFeed/ListItem");
        list.PictureTemplate = Template.Get(Folder + "NewsFeed/ListPicture");
        return list;
    }
}
