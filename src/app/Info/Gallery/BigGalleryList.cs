using Tamu.Marovia;
using Tamu.Service.Gallery;

namespace Tamu.Interface;

/// <summary>Pictures side by side, each as wide as the list. One is loaded in full only when the list rests on it.</summary>
public class BigGalleryList : ListControl
{
    public PictureProvider? pictureProvider;
    public string[] pictures = [];
    public ScaleMode imageScaleMode;
    public Action<int>? OnPictureClick;

    /// <summary>The page to stay on when the size changes.</summary>
    int? targetIndex;
    Vector2? prevSize;

    public BigGalleryList() => Dimension = 0;

    public event Action? imageUpdated;

    /// <summary>From 0, where the pictures fill their pages, to 1, where they fit into them.</summary>
    public float AppearProgress
    {
        get;
        set
        {
            field = value;
            foreach (Control? page in visibleItems.Values)
                (page as GalleryPicture)?.modeProgress = value;
        }
    } = -1;

    /// <summary>The page that covers the middle of the list; -1 for none.</summary>
    public int CenterIndex
    {
        get
        {
            float middle = get_size(in_points: true).x / 2;
            foreach (var ((_, index), page) in visibleItems)
            {
                if (page is not null && page.BorderMin.x < middle && middle < page.BorderMin.x + page.DesignSize.x)
                    return index;
            }

            return -1;
        }
    }

    public bool IsStopped => GetItem(0, CenterIndex) is { } page && MathF.Abs(page.BorderMin.x) < 0.01f;

    public override int ItemCount(int section) => pictures.Length;

    public override float GetItemSpace(int section, int index) => MathF.Ceiling(get_size(in_points: true).x);

    public override Control CreateItem(int section, int index)
    {
        var page = this.Add<GalleryPicture>(Template.Get(InfoTemplates.PicturePath)).Fill();
        page.Name = $"pic_{index}";
        page.Initialize(pictureProvider!, pictures[index], isThumbMasked: false);
        (page.MouseControl, page.ImageMode, page.modeProgress) = (false, imageScaleMode, AppearProgress);
        page.imageUpdated += RaiseImageUpdated;
        return page;
    }

    public override bool WillItemDestroy(Control control, int section, int index)
    {
        if (control is GalleryPicture page)
        {
            page.imageUpdated -= RaiseImageUpdated;
            page.DestroyTexture();
        }

        return true;
    }

    /// <summary>A click on a picture that could not be had tries again; on any other it is the view's.</summary>
    public override void OnItemClick(int section, int index)
    {
        if (GetItem(section, index) is GalleryPicture { HasFailed: true } page)
            page.TryAgain();
        else
            OnPictureClick?.Invoke(index);
    }

    public new void ScrollToItem(int section, int index, bool animated)
    {
        targetIndex = index;
        base.ScrollToItem(section, index, animated);
    }

    /// <summary>However brisk, a swipe ends on one of the two pages in view.</summary>
    public override float TargetPos(bool discrete)
    {
        float rest = base.TargetPos(discrete), page = GetItemSpace(0, 0);
        if (!discrete || page <= 0)
            return rest;
        float first = MathF.Floor(scrollPosition / page) * page;
        return ClampPos(Math.Clamp(rest, first, first + page));
    }

    /// <summary>A turn of the wheel turns one page.</summary>
    public override void OnWheel(float wheel) => Turn(-Math.Sign(wheel));

    /// <summary>
    /// Goes that many pages on, or back for a negative number, as far as there are pages; from the page it is going to,
    /// so that turns in quick succession add up.
    /// </summary>
    public void Turn(int pages)
    {
        if (pages != 0 && (targetIndex ?? CenterIndex) is >= 0 and var from)
            ScrollToItem(0, Math.Clamp(from + pages, 0, pictures.Length - 1), animated: true);
    }

    public void SetItemTexture(Sprite sprite, Texture2D texture)
    {
        var opaque = Resources.Get<Material>(PictureProvider.OpaqueMaterial);
        if (sprite.material?.Name != opaque.Name)
            sprite.SetMaterial(new Material(opaque) { Name = opaque.Name });
        sprite.SetTexture(texture);
    }

    public override void OnLayout()
    {
        if (prevSize is { } known && !Vector2.Approximately(known, size))
        {
            SimpleResetContent();
            ScrollToItem(0, targetIndex ?? CenterIndex, animated: false);
        }
        else if (IsStopped && GetItem(0, CenterIndex) is GalleryPicture page)
        {
            page.IsThumb = false;
            targetIndex = CenterIndex;
        }

        prevSize = size;
        base.OnLayout();
    }

    void RaiseImageUpdated() => imageUpdated?.Invoke();
}
