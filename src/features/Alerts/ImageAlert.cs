namespace Tamu.Interface.Alerts;

/// <summary>An alert with a square picture: above the texts on an upright screen, beside them on a wide one.</summary>
/// <remarks>The alert's own design size is the largest that its box may have.</remarks>
public sealed class ImageAlert : Alert
{
    public MaskedSprite image = null!;
    public CroppedSprite imageControl = null!;
    public Control buttonsControl = null!;

    /// <summary>Keeps the title legible where it lies over the picture.</summary>
    public Control? titleBacking;

    /// <summary>The gap between blocks.</summary>
    public float spaces = 20;

    /// <summary>The margin at the top and the bottom of an upright box.</summary>
    public float innerBorder = 26;

    float _initialImageMaskSize, _initialImageBorder;
    Texture? _imageTexture;
    string? _imagePath;
    bool ownsTexture;

    /// <summary>A file to show. Its texture is the alert's own and lives until it is replaced or the alert closes.</summary>
    public string? ImagePath
    {
        get => _imagePath;
        set
        {
            if (value == _imagePath && value is not null)
                return;
            _imagePath = value;
            Show(null, owned: false);
            if (!string.IsNullOrEmpty(value))
                Load(value, texture => Receive(value, texture));
        }
    }

    /// <summary>A texture set here stays the caller's.</summary>
    public Texture? ImageTexture
    {
        get => _imageTexture;
        set
        {
            if (value == _imageTexture && value is not null)
                return;
            _imagePath = null;
            Show(value, owned: false);
        }
    }

    /// <summary>The largest box that fits: twice as high as wide on an upright screen, else twice as wide as high.</summary>
    public Vector2 ExpectedDefaultSize(float boxMaxX, float boxMaxY, float borderX, float borderY)
    {
        Vector2 shape = Device.IsPortrait ? new(1, 2) : new(2, 1);
        Vector2 squares = LimitToScreen(boxMaxX, boxMaxY, borderX, borderY) / shape;
        return shape * MathF.Min(squares.x, squares.y);
    }

    public override void UpdateInnerLayout()
    {
        SetAlertBoxSizes(DesignSize.x, DesignSize.y, _boxOuterBorders.x, _boxOuterBorders.y);
        bool upright = Device.IsPortrait;
        float side = boxControl.DesignSize.x / (upright ? 1 : 2);
        LayOutPicture(upright, side);
        LayOutButtons(upright, side);
        LayOutTexts(upright, side, alertText!, titleControl!, messageControl!);
        InitAnimation();
    }

    public override void SetAlertBoxSizes(float boxMaxX, float boxMaxY, float borderX, float borderY)
    {
        boxControl.DesignSize = ExpectedDefaultSize(boxMaxX, boxMaxY, borderX, borderY);
        _needToInitBoxSizes = false;
    }

    public override void UpdateLayout() { }

    public override void DidClose()
    {
        // Before the listeners hear of it, since they may show the next picture.
        ImageTexture = null;
        base.DidClose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialImageMaskSize = image.mask_uv_width;
        _initialImageBorder = image.MaskBorderLeft;
    }

    protected override void OnDestroy()
    {
        _imagePath = null;
        ReleaseTexture();
    }

    /// <summary>A path is a file of the app's own; an address is fetched, and never names a local file.</summary>
    static void Load(string pathOrAddress, TextureLoader.CompleteDelegate complete)
    {
        if (pathOrAddress.Contains("://"))
            TextureLoader.LoadTextureDirect(pathOrAddress, complete);
        else
            TextureLoader.LoadFile(pathOrAddress, complete);
    }

    void Receive(string path, Texture? texture)
    {
        if (path == _imagePath)
            Show(texture, owned: true);
        else
            texture?.Destroy();
    }

    void Show(Texture? texture, bool owned)
    {
        ReleaseTexture();
        (_imageTexture, ownsTexture) = (texture, owned);
        imageControl.SetTexture(texture);
        image.SetActive(texture is not null);
        _needToInitBoxSizes = true;
    }

    void ReleaseTexture()
    {
        if (ownsTexture)
            _imageTexture?.Destroy();
    }

    /// <summary>Only the corners that the picture shares with the box are round.</summary>
    void LayOutPicture(bool upright, float side)
    {
        imageControl.Sized(side, side);
        image.MaskBorderRight = upright ? _initialImageBorder : 0;
        image.MaskBorderBottom = upright ? 0 : _initialImageBorder;
        image.mask_uv_width = _initialImageMaskSize - image.MaskBorderBottom;
        image.mask_uv_height = _initialImageMaskSize - image.MaskBorderRight;
        image.UpdateMesh();
    }

    void LayOutButtons(bool upright, float width)
    {
        var (ok, cancel, caption) = (buttonOk!, buttonCancel!, buttonCancelCaption!);
        bool hasCancel = caption.Text.Length > 0;
        cancel.SetActive(hasCancel);
        // A hidden cancel button stands where the OK button is, so the area fits one button.
        cancel.BorderMax.y = ok.BorderMax.y + (hasCancel ? ok.DesignSize.y + spaces : 0);
        buttonsControl.DesignSize.y = cancel.BorderMax.y + cancel.DesignSize.y;
        buttonsControl.BorderMin.y = upright ? innerBorder : 0;

        float wanted = caption.GetTextWidthForCharacterSize(caption.Text, caption.BaseCharacterSize) + BordersX(caption);
        float least = MathF.Max(caption.DesignSize.x, (width - BordersX(buttonsControl)) / 3);
        float most = width - caption.BorderMax.x - caption.BorderMax.y;
        cancel.DesignSize.x = EvenSize(wanted < least ? least : MathF.Min(wanted, most));
    }

    void LayOutTexts(bool upright, float side, SpriteText message, Control titleArea, Control messageArea)
    {
        titleArea.SetActive(HasTitle);
        titleBacking?.SetActive(upright);
        titleArea.BorderMin.x = messageArea.BorderMin.x = upright ? 0 : side;
        FitTitle(side);

        float titleHeight = HasTitle && !upright ? titleArea.DesignSize.y : 0;
        float room = side - buttonsControl.DesignSize.y - buttonsControl.BorderMin.y - 2 * spaces - titleHeight;
        message.SetExpectedWidthAndHeight(side - BordersX(message), room);
        float spare = room - message.RealTextHeight;
        if (upright)
        {
            boxControl.DesignSize.y -= spare;
            titleArea.BorderMax.y = innerBorder;
            messageArea.FillY(top: side, bottom: 0);
            message.BorderMax.y = spaces;
        }
        else
        {
            titleArea.BorderMax.y = WholePixel(spare / 2);
            messageArea.FillY(titleArea.BorderMax.y);
            message.BorderMax.y = HasTitle ? titleHeight + spaces : 0;
        }
    }
}
