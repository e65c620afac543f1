/*
 * Turns the raw build constants into the values that the rest of the program reads, putting a
 * named default where a constant is empty. The properties go through the Or extension at the end,
 * which makes that choice in one place. ReplaceAppName builds on the product name that results.
 */
namespace Tamu;

/// <summary>
/// The identifier is computed once, when the class is first used: "marovialite" gives
/// "marovialite-google". The suffix is added after the fallback, so a default carries it too.
/// </summary>
public static class AppIdentifier
{
    /// <summary>The channel under which the maker's services know this app.</summary>
    public static string ApplicationIdentifier { get; } = TamuAppIdentifier.appID.Or("defaultAppID") + "-google";
}

public static class ProductNameIdentifier
{
    public const char SPACE_SYMBOL = ' ';
    public const char NO_BREAK_SPACE_SYMBOL = '\u00A0';

    public static string ProductName => TamuProductName.productName.Or("Marovia");

    /// <summary>
    /// Falls back in two steps: the in-app name, then ProductName, which itself ends at "Marovia".
    /// </summary>
    public static string ProductNameInApp => TamuProductName.productNameInApp.Or(ProductName);

    /// <summary>Fills in the product's name, joined so that no line break splits it.</summary>
    public static string ReplaceAppName(string str) =>
        str.Replace("%{RT_APP_NAME}", ProductNameInApp.Replace(SPACE_SYMBOL, NO_BREAK_SPACE_SYMBOL));
}

public static class FlurryIdentifier
{
    /// <summary>
    /// The "global::" is needed because the property has the same name as the class it reads;
    /// without it the name would mean this property.
    /// </summary>
    public static string FlurryID => global::FlurryID.flurryID.Or("defaultFlurryID");
}

public static class OneSignalIdentifier
{
    public static string AppID => OneSignalId.oneSignalAppId.Or("defaultOneSignalAppId");
}

public static class AdWordsIdentifier
{
    public static string InstallConversionID => AdWordsIDs.installConversionID.Or("defaultInstallConversionID");

    public static string InstallLabel => AdWordsIDs.installLabel.Or("defaultInstallLabel");

    public static string InstallValue => AdWordsIDs.installValue.Or("defaultInstallValue");
}

public static class AppIndexingDomainIdentifier
{
    public static string AppIndexingDomain => global::AppIndexingDomain.appIndexingDomain.Or("defaultAppIndexingDomain");
}

public static class ApplovinIdentifier
{
    public static string ApplovinSDK => global::ApplovinSDK.applovinSDK.Or("defaultApplovinSDK");
}

file static class Fallback
{
    /// <summary>
    /// Only the length is tested, so a text of spaces counts as a value, and a null value throws.
    /// </summary>
    public static string Or(this string value, string fallback) => value.Length > 0 ? value : fallback;
}
