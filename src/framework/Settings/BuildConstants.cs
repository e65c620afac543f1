using Tamu;

// What this build is called, and how outside services know it. An empty value gives way to its reader's default.

public static class TamuAppIdentifier
{
    public static string appID => "marovialite";
}

public static class TamuProductName
{
    public static string productName => "Marovia Lite";
    public static string productNameInApp => "";
}

public static class FlurryID
{
    public static string flurryID => AppSettings.Text("analyticsKey");
}

public static class OneSignalId
{
    public static string oneSignalAppId => AppSettings.Text("pushAppId");
}

public static class AdWordsIDs
{
    public static string installConversionID => "";
    public static string installLabel => "";
    public static string installValue => "";
}

public static class AppIndexingDomain
{
    public static string appIndexingDomain => "";
}

public static class ApplovinSDK
{
    public static string applovinSDK => "";
}
