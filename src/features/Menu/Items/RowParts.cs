namespace Tamu.Interface.Menu;

/// <summary>Fits rows out with parts from the templates. Paths are below "Templates/Interface/".</summary>
static class RowParts
{
    public const string IconFolder = MenuBuilder.TemplateFolder + "Menu/Icons/";

    public static T Part<T>(this IMenuBuilder builder, string path, Transform? parent = null, bool isEnabled = true)
        where T : Control
    {
        T part = builder.CreateWithFullPath<T>(MenuBuilder.TemplateFolder + path, parent, isEnabled);
        part.Restyle();
        return part;
    }

    /// <summary>The row "ListItems/Menu/ListItem" + <paramref name="kind"/>.</summary>
    public static ListItem Row(this IMenuBuilder builder, string? kind, Transform parent, bool isEnabled = true) =>
        builder.Part<ListItem>("ListItems/Menu/ListItem" + kind, parent, isEnabled);

    public static Control AddIconHolder(this IMenuBuilder builder, ListItem row) =>
        row.Left = builder.Part<Control>("Menu/Icons/Icon");

    /// <summary>Shows an icon at a row's left. One that cannot be made is reported and leaves its place empty.</summary>
    public static SpriteBase? AddIcon(this IMenuBuilder builder, ListItem row, string? icon) =>
        string.IsNullOrEmpty(icon) ? null : builder.AddSprite(builder.AddIconHolder(row), icon);

    public static SpriteBase? AddSprite(this IMenuBuilder builder, Control holder, string icon)
    {
        try
        {
            return builder.CreateWithFullPath<SpriteBase>(IconFolder + icon, holder.Transform);
        }
        catch (Exception fault) when (fault is KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"LOADING ERROR: {IconFolder}{icon} exception: {fault.Message}");
            return null;
        }
    }

    public static void AddButton(this IMenuBuilder builder, ListItem row, string? button)
    {
        if (!string.IsNullOrEmpty(button))
            row.Right = builder.Part<Button>("Buttons/" + button);
    }

    /// <exception cref="InvalidOperationException">The row's template has no such part.</exception>
    public static T Find<T>(this ListItem row, string? name = null) where T : class =>
        (name is null ? row.GetComponentInChildren<T>(includeInactive: true) : row.GetChildRecursively<T>(name))
        ?? throw new InvalidOperationException($"The row {row.Name} has no {name ?? typeof(T).Name}.");
}
