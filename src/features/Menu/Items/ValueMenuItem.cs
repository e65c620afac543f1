namespace Tamu.Interface.Menu;

/// <summary>A row that shows the text values "name" and "nameComment", and performs "Openname" to have them changed.</summary>
public abstract class ValueMenuItem(string name, string template) : MenuItem
{
    readonly string commentName = name + "Comment";

    public override string Name => name;

    public override void Update(IMenuController controller, Transform parent)
    {
        _control.Title = controller.GetValue<string>(name);
        _control.Comment = controller.GetValue<string>(commentName);
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Part<ListItem>(template, parent);
        if (SimpleMenuItem.IsIconAvailable(name))
            builder.AddIcon(_control, name);
        builder.AddButton(_control, "ChildButton");
        PerformOnClick("Open" + name, null);
    }
}
