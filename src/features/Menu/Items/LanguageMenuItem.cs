/*
 * Leaves its behaviour to ValueMenuItem, passing it just these two strings.
 */
namespace Tamu.Interface.Menu;

public class LanguageMenuItem() : ValueMenuItem("Language", "ListItem");
