using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>A grid of square thumbnails, one list row for each line of them. Lengths are points.</summary>
public class GalleryVList : SheetList
{
    const float X_SPACE = 6, NoticeHeight = 96;

    /// <summary>In a window wider than tall, rows stand this much left of the middle of the room they leave.</summary>
    const int X_BORDER_SPACE = 60;

    public InfoGalleryProvider pictureProvider = null!;
    public List<string> galleryMediaIds = [];

    /// <summary>The list of pictures could not be had: one row says so, and a click on it calls <see cref="OnRetry"/>.</summary>
    public bool listFailed;

    /// <summary>Why, while <see cref="listFailed"/>.</summary>
    public RequestFailure listFailure;

    public Action? OnRetry;

    /// <summary>The thumbnails that exist, by their place among the pictures.</summary>
    readonly Dictionary<int, GalleryPicture> pictureItems = [];

    public Vector2 PictureSize => pictureProvider.ThumbSize;

    public int PicsInRow => Math.Max((int)((get_size(in_points: true).x + X_SPACE) / Pitch), 1);

    float Pitch => PictureSize.x + X_SPACE;

    /// <summary>A thumbnail's lower left corner within the big gallery; the middle of that, if it is out of view.</summary>
    public Vector2 GetPicturePos(int index, BigGalleryView bigGalleryView)
    {
        Vector2 centre = pictureItems.TryGetValue(index, out var thumb) ? thumb.position : bigGalleryView.position;
        return (centre - bigGalleryView.position + bigGalleryView.size / 2) / bigGalleryView.PixelScale - PictureSize / 2;
    }

    public void PictureClicked(string? imageId)
    {
        if (galleryMediaIds.IndexOf(imageId ?? "") is >= 0 and var index)
            GetComponentInParent<InfoView>()?.ShowBigGallery(index);
    }

    /// <summary>The key of what the gallery says when its pictures could not be listed, by the reason.</summary>
    static string FailureNotice(RequestFailure failure) => failure switch
    {
        RequestFailure.TooLarge => "GALLERY_LIST_TOO_LARGE",
        RequestFailure.TooSlow => "GALLERY_LIST_TOO_SLOW",
        RequestFailure.ServerError => "GALLERY_LIST_SERVER_ERROR",
        _ => "GALLERY_LIST_FAILED",
    };

    static int RowMargin(int room) => Screen.Width > Screen.Height ? Math.Max((room - X_BORDER_SPACE) / 2, 0) : room / 2;

    bool ShowsFailure => listFailed && galleryMediaIds.Count == 0;

    public override int ItemCount(int section) => ShowsFailure ? 1 : (galleryMediaIds.Count + PicsInRow - 1) / PicsInRow;

    public override float GetItemSpace(int section, int index) => ShowsFailure ? NoticeHeight : PictureSize.y + X_SPACE;

    public override void OnItemClick(int section, int index)
    {
        if (ShowsFailure)
            OnRetry?.Invoke();
    }

    public override Control CreateItem(int section, int index)
    {
        if (ShowsFailure)
        {
            Control notice = this.Add<Control>("Failure").FillX();
            notice.AddLabel("Text", Localization.Localize(FailureNotice(listFailure)), TextRole.Secondary)
                .FillX(X_SPACE).CenterY().Centered().Wrapping();
            return notice;
        }

        Control row = this.Add<Control>($"Row {index}").FillX();
        int count = PicsInRow;
        float margin = RowMargin((int)(get_size(in_points: true).x - Pitch * count)) + X_SPACE / 2;
        for (int column = 0; column < count && index * count + column < galleryMediaIds.Count; column++)
            AddThumbnail(row, index * count + column).AtLeft(margin + Pitch * column);
        return row;
    }

    public override bool WillItemDestroy(Control control, int section, int index)
    {
        foreach (var (place, thumb) in pictureItems.Where(item => item.Value.Transform.Parent == control.Transform).ToList())
        {
            thumb.DestroyTexture();
            pictureItems.Remove(place);
        }

        return true;
    }

    GalleryPicture AddThumbnail(Control row, int place)
    {
        var thumb = pictureItems[place] = row.Add<GalleryPicture>(Template.Get(InfoTemplates.PicturePath));
        thumb.Name = $"thumb_{place}";
        thumb.Initialize(pictureProvider, galleryMediaIds[place], isThumbMasked: false);
        thumb.ImageMode = ScaleMode.ASPECT_FILL;
        thumb.OnPictureClick = PictureClicked;
        return thumb.CenterY().Sized(PictureSize.x, PictureSize.y).TakingInput();
    }
}
