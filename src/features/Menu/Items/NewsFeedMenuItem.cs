/*
 * Puts a counter of unread news at the right of a simple row. A count may arrive before the row is
 * built: it is kept in a field, and Build replays it through OnUpdateNewsCount.
 */
using System.Globalization;

namespace Tamu.Interface.Menu;

/// <summary>A row that shows how many news items are unread.</summary>
public class NewsFeedMenuItem(string? text, string? textColorTag, string? icon, string? actionName, string? actionParam)
    : SimpleMenuItem(text, textColorTag, comment: null, icon, button: null, actionName, actionParam)
{
    const int GreatestCount = 99;

    int newItemsCount;
    SpriteText? counter;

    public void OnUpdateNewsCount(int count)
    {
        newItemsCount = count;
        if (!counter.IsAlive())
            return;
        // 99 is shown as it is and 100 becomes 99+, while zero or less hides the counter.
        counter.Text = count > GreatestCount ? $"{GreatestCount}+" : count.ToString(CultureInfo.InvariantCulture);
        counter.SetActive(count > 0);
        _control.UpdateBordersX();
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        base.Build(builder, parent);
        _control.Right = counter = builder.Part<SpriteText>("NewsFeed/MenuItemCounter");
        OnUpdateNewsCount(newItemsCount);
    }
}
