/*
 * Carries a link's target to the handlers of the label's link events.
 */
namespace Tamu.Interface;

public sealed class OpenHrefEventsArg(string href) : EventArgs
{
    public string Href { get; } = href;
}
