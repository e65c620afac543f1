/*
 * Builds the alerts' scene objects in code and hands four of the templates to an AlertManager.
 * Each Build method starts with AddAlert, which makes the scrim, card, box and animation, and then
 * chains helpers that add a part and store it in the alert's fields. Later steps read those
 * fields, so the order counts: a title label needs titleControl, and a change to the message must
 * follow WithMessage. Titles, texts and captions start empty and are set when an alert is shown.
 */
namespace Tamu.Interface.Alerts;

/// <summary>Every alert is a dimmed screen, a card that grows, and over the card the box with the content.</summary>
public static class AlertTemplates
{
    public const string Ok = "Templates/Interface/AlertOk";
    public const string OkCancel = "Templates/Interface/AlertOkCancel";
    /// <summary>
    /// AddAlerts does not pass this template to the manager; ShowCustomAlert takes a path such as
    /// this one.
    /// </summary>
    public const string Policy = "Templates/Interface/AlertPolicy";
    public const string Stars = "Templates/Interface/AlertRate";
    public const string Image = "Templates/Interface/AlertImage";
    public const string Speech = "Templates/Interface/AlertSpeech";

    const float BoxWidth = 384, MostBoxHeight = 560, Padding = 24, ButtonGap = 8;
    /// <summary>
    /// The height of the button row with padding above and below. WithMessage keeps it free under
    /// the text, so a change to the row's height or bottom margin must be made here too.
    /// </summary>
    const float ButtonsRoom = Padding + Kit.TouchSize + Padding;

    /// <summary>Adds an alert manager with the app's templates, whose alerts cover the given control.</summary>
    public static AlertManager AddAlerts(this Control root, PanelManager? panels) => root.SceneObject.Add(new AlertManager
    {
        _panelManager = panels,
        _parentTransform = root.Transform,
        _okTemplate = Template.Get(Ok),
        _okCancelTemplate = Template.Get(OkCancel),
        _rateTemplate = Template.Get(Stars),
        imageTemplate = Template.Get(Image),
    });

    [Template(Ok)]
    static void BuildOk(SceneObject root)
    {
        Alert alert = root.AddAlert<Alert>().WithTitle().WithMessage();
        alert.buttonWidthProportion = 0.4f;
        alert.AddOk(alert.AddButtonRow()).FillX();
    }

    [Template(OkCancel)]
    static void BuildOkCancel(SceneObject root) => root.AddAlert<Alert>().WithTitle().WithMessage().WithTwoButtons();

    [Template(Policy)]
    static void BuildPolicy(SceneObject root) =>
        root.AddAlert<Alert>().WithTitle().WithMessage().WithTwoButtons().alertText!.WithLinks();

    [Template(Stars)]
    static void BuildStars(SceneObject root)
    {
        const int StarCount = 5;
        Rate alert = root.AddAlert<Rate>().WithTitle().WithMessage().WithTwoButtons();
        // Makes room for the stars between text and buttons. The text now ends 16 above the stars,
        // and the stars stand 16 above the button row (24 + 24 - 8 - 24).
        alert.alertText!.BorderMin.y += Kit.TouchSize + ButtonGap;
        // Rate counts by position in this array, so the order must stay from left to right.
        alert.stars = [.. Enumerable.Range(0, StarCount).Select(AddStar)];

        CheckBox AddStar(int index)
        {
            var star = alert.boxControl.Add<CheckBox>($"Star{index + 1}").Sized(Kit.TouchSize, Kit.TouchSize);
            star.off = star.AddIcon("off", "star", 28).Tinted("hintTextColor");
            star.on = star.AddIcon("on", "star", 28, filled: true).Tinted("accentColor");
            // The integer division gives 2, so the offsets run from -2 to 2 touch sizes and the
            // third star stands in the middle. An even count would sit off centre.
            return star.CenterX((index - StarCount / 2) * Kit.TouchSize).AtBottom(ButtonsRoom - ButtonGap);
        }
    }

    [Template(Image)]
    static void BuildImage(SceneObject root)
    {
        // ImageAlert reads this as the largest box and cuts it to its own shape: at most 360 by
        // 720 upright, or 720 by 360 on a wide screen.
        ImageAlert alert = root.AddAlert<ImageAlert>().Sized(720, 720);
        (alert.spaces, alert.innerBorder) = (12, Padding);
        alert.imageControl = alert.boxControl.AddCroppedPicture("Picture", Kit.CardRadius).AtLeft().AtTop();
        // Hidden until ImageAlert has a texture to show; meanwhile the placeholder, which lies
        // behind it, is what one sees.
        alert.image = alert.imageControl.GetChild<MaskedSprite>("Sprite")!.Hidden();
        alert.imageControl.AddIcon("Placeholder", "image", 48).Tinted("trackColor").Raised(-0.5f);
        alert.boxControl.AddOutline("Outline", Kit.CardRadius);

        // Built by hand instead of by WithTitle, because this title needs a lower bar and a
        // backing that ImageAlert switches on when the title lies over the picture.
        alert.titleControl = alert.boxControl.Add<Control>("Title").FillX().AtTop().High(40);
        alert.titleBacking = alert.titleControl.AddBox("Backing", "floatingColor", Kit.ControlRadius).FillX(Padding / 2);
        alert.AddTitleLabel(TextRole.Title);
        alert.WithMessage();

        // The buttons are children of the message area, so they move along when the layout puts it
        // below or beside the picture. WithMessage must therefore come first. Their height is left
        // to ImageAlert's layout.
        alert.buttonsControl = alert.messageControl!.Add<Control>("Buttons").FillX(Padding).AtBottom();
        // The layout adds this top margin to OK's height and the gap to place the cancel button
        // below, so spaces has to be set before this line.
        alert.AddOk(alert.buttonsControl).FillX().AtTop(alert.spaces);
        alert.AddCancel(alert.buttonsControl, ButtonKind.Link).AtTop();
        alert.buttonCancelCaption!.FillX(Kit.Margin);
    }

    [Template(Speech)]
    static void BuildSpeech(SceneObject root)
    {
        var alert = root.AddAlert<SpeechRecognitionAlert>().WithMessage();
        // Less the padding on both sides, this leaves 240 for the text, the same as MessageWidth
        // in SpeechRecognitionAlert; change the two together.
        Control box = alert.boxControl.Wide(240 + 2 * Padding);
        // Lifts the limit that WithMessage has just set, since StackParts measures the text's full
        // height and fits the box to it.
        alert.alertText!.HasVerticalLimit = alert.fixAutoButtonOkWidth = false;
        alert.micPicControl = box.Add<Control>("Microphone").Sized(56, 68).AtTop();
        alert.micPicControl.AddBox("Disc", "accentWashColor", 28).AtTop().High(56)
            .AddIcon("Icon", "mic", 24).Tinted("accentColor");
        alert.voiceImage = box.Add<Control>("Voice").Sized(Kit.TouchSize, Kit.TouchSize).AtTop();
        alert.voiceImage.AddBusyIndicator("Busy");
        alert.AddOk(box, ButtonKind.Link).AtTop();
    }

    /// <summary>
    /// The box is a sibling of the card, not its child, and the animation receives the two
    /// separately. The negative levels keep the scrim behind the card and the card behind the
    /// content.
    /// </summary>
    static T AddAlert<T>(this SceneObject root) where T : Alert, new()
    {
        T alert = root.AddComponent<T>().Fill().TakingInput().OnLayer(InterfaceLayers.Alert);
        alert._boxOuterBorders = new Vector2(Kit.Margin, Kit.Margin);
        Control scrim = alert.AddBox("Scrim", "scrimColor").Raised(-2);
        Control card = alert.AddCard("Card").Raised(-1);
        alert.boxControl = alert.Add<Control>("Box").Sized(BoxWidth, MostBoxHeight);
        root.Add(new AlertAnimation
        {
            _background = [scrim],
            _box = card,
            _boxBackground = card.GetChild<Control>("Background"),
            _boxAlertContent = [alert.boxControl],
        });
        return alert;
    }

    static T WithTitle<T>(this T alert) where T : Alert
    {
        alert.titleControl = alert.boxControl.Add<Control>("Title").FillX().AtTop().High(52);
        alert.AddTitleLabel(TextRole.Heading).FillY(top: 18, bottom: 0);
        return alert;
    }

    static SpriteText AddTitleLabel(this Alert alert, TextRole role) => alert.alertTitle =
        alert.titleControl!.AddLabel("Text", "", role).FillX(Padding).FillY().Centered().Wrapping().Shrinking();

    static T WithMessage<T>(this T alert) where T : Alert
    {
        alert.noTitleBorder = 22;
        alert.messageControl = alert.boxControl.AddGroup("Message");
        alert.alertText = alert.messageControl.AddLabel("Text", "", TextRole.Secondary)
            .FillX(Padding).AtTop(6).Centered().Wrapping().Shrinking();
        alert.alertText.ShouldResizeToFit = true;
        alert.alertText.BorderMin.y = ButtonsRoom;
        return alert;
    }

    static T WithTwoButtons<T>(this T alert) where T : Alert
    {
        Control row = alert.AddButtonRow();
        // With a row of 384 - 48 = 336 each button is (336 - 8) / 2 = 164 wide; OK starts at 172
        // and ends at the row's right edge.
        float width = (row.DesignSize.x - ButtonGap) / 2;
        Button cancel = alert.AddCancel(row, ButtonKind.Secondary).Wide(width);
        Button ok = alert.AddOk(row).Wide(width).AtLeft(width + ButtonGap);
        cancel.Anchor[0] = ok.Anchor[0] = Control.anchor.RATIO;
        return alert;
    }

    static Control AddButtonRow(this Alert alert) =>
        alert.boxControl.Add<Control>("Buttons").Sized(BoxWidth - 2 * Padding, Kit.TouchSize).FillX(Padding).AtBottom(Padding);

    static Button AddOk(this Alert alert, Control parent, ButtonKind? kind = null)
    {
        alert.buttonOk = parent.AddButton(Alert.OkAnswer, "", kind ?? ButtonKind.Primary);
        alert.buttonOkCaption = CaptionOf(alert.buttonOk);
        return alert.buttonOk;
    }

    static Button AddCancel(this Alert alert, Control parent, ButtonKind kind)
    {
        alert.buttonCancel = parent.AddButton(Alert.CancelAnswer, "", kind);
        alert.buttonCancelCaption = CaptionOf(alert.buttonCancel);
        return alert.buttonCancel;
    }

    /// <summary>
    /// Relies on AddButton giving the button a child named Text; without it the caption would be
    /// null.
    /// </summary>
    static SpriteText CaptionOf(Button button) => button.GetChild<SpriteText>("Text")!.FillY().Shrinking();

    /// <summary>Servers send texts of any length: they get smaller before they are cut.</summary>
    static SpriteText Shrinking(this SpriteText label)
    {
        label.HasVerticalLimit = true;
        label._minCharacterSize = 12;
        return label;
    }
}
