/*
 * Shows the reminder's state and performs OpenReminder on a click. Build leaves the title and
 * comment unset, so Update has to run before the row can show its texts, and each later run reads
 * ReminderAlert again.
 */
namespace Tamu.Interface.Menu;

public class ReminderMenuItem(string? icon) : MenuItem
{
    public override string Name => "Reminder";

    public override void Update(IMenuController controller, Transform parent)
    {
        _control.Title = Localization.Localize("COMMON_ALERT", "common");
        _control.Comment = controller.GetValue<string>("ReminderAlert");
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("Reminder", parent);
        _control.CommentColorTag = "cellDarkTextColor";
        builder.AddButton(_control, "ChildButton");
        builder.AddIcon(_control, icon);
        PerformOnClick("OpenReminder", null);
    }
}
