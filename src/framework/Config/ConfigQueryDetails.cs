/*
 * Names the tags by which configuration is requested and looked up, and the query template whose
 * %...% marks ConfigDataProvider replaces before posting.
 */
namespace Tamu.Service.Configs;

public static class ConfigQueryDetails
{
    public const string RequestTag = "app";
    public const string ConfigTag = "config";
    public const string RateTag = "rateConfig";
    public const string TimeOfferConfig = "timeOfferConfig";
    public const string TimeOfferLayouts = "timeOfferLayouts";
    public const string AppListTag = "apps";
    public const string ConfigDetails = "query app %filter% { app { id %tags% } %apps% }";
}
