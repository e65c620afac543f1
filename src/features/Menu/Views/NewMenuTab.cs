namespace Tamu.Interface.Menu;

/// <summary>One page of the menu: a title bar, perhaps with a search field, above its content.</summary>
public class NewMenuTab : Control
{
    static readonly string[] PartsInSafeZone = ["SearchBar", "Title", "BackButton"];

    Control? _content;
    SpriteText? _text;
    EditText? _editText;
    Button? _backButton;

    public NavigationBar? Bar { get; private set; }

    public string Title
    {
        set => _text?.Text = value;
    }

    /// <summary>How far the page is moved to the right, in points.</summary>
    public float Shift
    {
        set => this.FillX(value, -value);
    }

    public static NavigationBar CreateBar() =>
        Utils.CreateComponent<NavigationBar>(MenuBuilder.TemplateFolder + "TitleBar").OnLayer(InterfaceLayers.Navigation);

    public virtual void Init(Control content, NavigationBar? bar, bool createDefaultBar)
    {
        _content = content.Fill();
        content.Name = "Content";
        content.Transform.SetParent(Transform);
        Bar = bar ?? (createDefaultBar ? CreateBar() : null);
        if (Bar is not null)
            Attach(Bar);
        this.Restyle();
    }

    public virtual void Open()
    {
        SetEditTextVisibility(true);
        (_content as WebView)?.SetVisibility(true);
        ResetContent();
        _editText?.SetText("");
        _editText?.ReturnKey = EditText.ReturnKeyType.Search;
    }

    public virtual void Close()
    {
        SetEditTextVisibility(false);
        (_content as NewMenuList)?.Close();
    }

    public void ResetContent()
    {
        if (_content is not ListControl list)
            return;
        list.ResetContent();

        // A list that met its next frame unmeasured would count as short and lose its place.
        Layout(get_parent());
        (list as NewMenuList)?.Open();
    }

    public void ScrollToTop() => (_content as ListControl)?.ScrollToPos(0, animated: false, discrete: false);

    public void ScrollToRow(int row) => (_content as ListControl)?.ScrollToItem(0, row, animated: true);

    public void SetEditTextVisibility(bool visible)
    {
        _editText?.SetVisibility(visible);
        _editText?.TurnKeyboard(false);
    }

    /// <param name="action">Null hides the back button.</param>
    public void SetBackAction(Action? action)
    {
        _backButton?.SetActive(action is not null);
        _backButton?.OnButtonClick = _ => action?.Invoke();
    }

    /// <summary>Shows a cross for the arrow, on a page from which there is no way back but out.</summary>
    public void MarkAsRoot() => _backButton?.GetChild<SpriteBase>("Icon")?.SetIcon("x");

    void Attach(NavigationBar bar)
    {
        bar.Transform.SetParent(Transform);
        _text = bar.GetChildRecursively<SpriteText>("Title");
        _backButton = bar.GetChildRecursively<Button>("BackButton");
        _editText = this.GetChildRecursively<EditText>("EditField");
        _content?.BorderMax.y = bar.DesignSize.y;

        if (bar.GetChildRecursively<Control>("SafeZone") is not { } safeZone)
            return;
        foreach (string name in PartsInSafeZone)
            bar.GetChildRecursively<Control>(name)?.Transform.SetParent(safeZone.Transform);
    }
}
