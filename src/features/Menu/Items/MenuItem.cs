using System.Globalization;

namespace Tamu.Interface.Menu;

/// <summary>What all kinds of rows share. A kind builds its row in <see cref="Build"/>.</summary>
public abstract class MenuItem : IMenuItem
{
    protected IMenuController _controller = null!;
    protected ListItem _control = null!;

    public virtual ListItem Control => _control;

    public virtual string? Name => "";

    public virtual bool IsEnabled { get; set; }

    public virtual bool IsVisible { get; set; }

    public virtual float Space
    {
        get
        {
            Control.UpdateHeight(_controller.DefaultItemHeight);
            return IsVisible ? _controller.DefaultItemHeight : 0;
        }
    }

    public virtual void Init(IMenuController controller, IMenuBuilder builder, Transform parent)
    {
        _controller = controller;
        Build(builder, parent);
        _control.SetActive(false);
    }

    public virtual void Update(IMenuController controller, Transform parent) { }

    public virtual void Open() { }

    public virtual void Close() { }

    /// <summary>Makes <see cref="_control"/>.</summary>
    protected abstract void Build(IMenuBuilder builder, Transform parent);

    protected static string? Localized(string? key) => key is null ? null : Localization.Localize(key);

    protected static string WithYear(string? text) =>
        text?.Replace("%{RT_YEAR}", Host.LocalNow.Year.ToString(CultureInfo.InvariantCulture)) ?? "";

    protected static string NameOrCredits(string? name) => string.IsNullOrEmpty(name) ? "Credits" : name;

    /// <summary>The space of a row that measures itself.</summary>
    /// <param name="givenHeight">0 leaves the row its design height.</param>
    protected float MeasuredSpace(float givenHeight = 0)
    {
        Control.UpdateHeight(givenHeight);
        return IsVisible ? Control.GetHeight() : 0;
    }

    /// <summary>Makes a click on the row, or on a button at its right, sound and perform an action.</summary>
    protected void PerformOnClick(string? action, string? parameter)
    {
        _control.OnButtonClick = _ =>
        {
            _controller.PlayClick();
            _controller.PerformAction(action, parameter);
        };
        (_control.Right as Button)?.OnButtonClick = _control.OnButtonClick;
    }
}
