namespace Tamu.Interface.Menu;

/// <summary>A row as high as its list.</summary>
sealed class PageRow : ListItem
{
    public override float GetHeight() => get_parent() is ListControl list ? MathF.Max(list.InsetedSize, 0) : base.GetHeight();
}
