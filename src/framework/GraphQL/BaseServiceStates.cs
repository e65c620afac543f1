/*
 * Reads each value afresh from app-wide sources on every access, so a change of language shows at
 * once; subclasses may override each.
 */
namespace Tamu.Service.Core;

public class BaseServiceStates : IBaseServiceStates
{
    public virtual string ServerUrl => AppSettings.ApiServer;

    public virtual string ViewerId => ViewerState.Id;

    public virtual string ChannelId => AppIdentifier.ApplicationIdentifier;

    public virtual Version AppVersion => Versions.Version;

    public virtual string Language => Localization.FormatLanguage(Localization.activeLanguage);
}
