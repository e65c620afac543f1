namespace Tamu.Interface;

/// <summary>An accessory that shows one of several signs of what lies behind a row.</summary>
public class ListItemDetails : Control
{
    public enum ItemDetailsType
    {
        None,
        Group,
        SelectableGroup,
    }

    /// <summary>The sign of each type, by its number.</summary>
    public Control?[] detailsControls = [];

    public ItemDetailsType CurrentType
    {
        get;
        set
        {
            field = value;
            foreach (Control? sign in detailsControls)
                sign?.SetActive(sign == CurrentSign);
            DesignSize = CurrentSign?.DesignSize ?? default;
            SetActive(value != ItemDetailsType.None);
        }
    }

    /// <summary>Takes the clicks of the present sign, if that is a button.</summary>
    public Button.OnClickDelegate? OnDetailClick
    {
        set => CurrentSign?.GetComponent<Button>()?.OnButtonClick = value;
    }

    Control? CurrentSign => detailsControls.ElementAtOrDefault((int)CurrentType);
}
