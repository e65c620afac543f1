/*
 * Differs from LanguageMenuItem only in the two strings it passes to ValueMenuItem.
 */
namespace Tamu.Interface.Menu;

public class LocationMenuItem() : ValueMenuItem("Location", "ListItems/Menu/ListItemLocation");
