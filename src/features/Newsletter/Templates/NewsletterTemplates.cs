/*
 * Builds the newsletter panel and fills the fields that EmailSubscriptionView and
 * MVLiteEmailSubscriptionView work with. View makes the title bar and the head first, because the
 * banner, the fields and the description are all children of the head and move with it. The texts
 * of the button and the description are left empty, as the view sets them when it is created.
 * Offsets given here are read later by CustomLayout and Show.
 */
namespace Tamu.Interface;

static class NewsletterTemplates
{
    /// <summary>
    /// One field's height and 8 points of space, so field n starts n pitches below the head's top.
    /// </summary>
    const float Side = 24, FieldPitch = Kit.TouchSize + 8;

    [Template("Templates/Interface/EmailSubscriptionView")]
    static void View(SceneObject root)
    {
        var view = root.AddComponent<MVLiteEmailSubscriptionView>().AsSidePanel(atRight: true);
        view._bar = view.AddTitleBar();
        view._head = view.Add<Control>("Head").FillX().High(240);
        view._banner = AddBanner(view._head);
        AddForm(view);
        AddConfirmButton(view);
    }

    static Control AddBanner(Control head)
    {
        const int Height = 128, Disc = 64;
        // The negative top puts the banner above the head, its lower edge on the head's upper one.
        // The head must therefore be pushed down to make room, which CustomLayout does by adding
        // the banner's height to the landscape offset.
        Control banner = head.Add<Control>("Banner").FillX(Side).High(Height).AtTop(-Height);
        banner.AddBox("Disc", "accentWashColor", Disc / 2).CenterX().AtTop().Sized(Disc, Disc)
            .AddIcon("Icon", "mail", 28).Tinted("accentColor");
        // Starts at 64 + 16 = 80 points, which leaves 48 of the banner's 128 for the heading.
        banner.AddLabel("Heading", "%%COMMON_EMAIL_SUBSCRIPTION_HEADING*common%%", TextRole.Title).AtTop(Disc + 16).Centered();
        return banner;
    }

    static void AddForm(EmailSubscriptionView view)
    {
        (view._emailEditBar, view._emailEditText) = AddField("Email", 0);
        (view._firstNameEditBar, view._firstNameEditText) = AddField("FirstName", 1);
        (view._lastNameEditBar, view._lastNameEditText) = AddField("LastName", 2);

        // An e-mail address has at most 254 characters; a name far fewer.
        view._emailEditText.maxCharacters = 254;
        view._firstNameEditText.maxCharacters = view._lastNameEditText.maxCharacters = 100;
        view._description = view._head.AddLabel("Description", role: TextRole.Secondary).AtTop().Centered().Wrapping();
        view._descriptionOffsetWithEditBars = 16;
        (view._descriptionBorderForCenter, view._descriptionBorderForBothSide) = (32, 8);

        (Control, EditText) AddField(string name, int place)
        {
            Control bar = view._head.Add<Control>(name + "Bar").FillX(Side).High(Kit.TouchSize).AtTop(place * FieldPitch);
            return (bar, bar.AddTextField(name).FillY());
        }
    }

    static void AddConfirmButton(MVLiteEmailSubscriptionView view)
    {
        ButtonKind kind = ButtonKind.Primary;
        // No bottom offset is given, because CustomLayout sets it: 24 points, or 8 where the
        // description is cramped.
        view._buttons = view.Add<Control>("Buttons").FillX(Side).High(Kit.TouchSize).AtBottom();
        view._confirmButton = view._buttons.AddButton("ConfirmButton", "", kind).FillX();
        // Found by the names that AddButton gives its children; the view needs them to change the
        // text and the colours.
        view._confirmButtonText = view._confirmButton.GetChild<SpriteText>("Text")!;
        view._confirmButtomNormalSprite = view._confirmButton.GetChild<Sprite9>("normal")!;
        view._confirmButtonPressedSprite = view._confirmButton.GetChild<Sprite9>("pressed")!;
        (view._enabledConfirmButtomNormalColorTag, view._enabledConfirmButtomTextNormalColorTag) = (kind.Face, kind.Content);
        // The disabled look is just these two tags; EnableConfirmButton swaps them with the kind's
        // own.
        view._disabledConfirmButtomNormalColorTag = "fieldColor";
        view._disabledConfirmButtomTextNormalColorTag = "hintTextColor";
        (view._largeButtonsOffset, view._smallButtonsffset) = (Side, 8);
    }
}
