public static class SupportedLanguages
{
    /// <summary>In the order in which they are tried against the user's language.</summary>
    public static readonly string[] supportedLanguages =
        ["en", "de", "es", "fr", "it", "ja", "ko", "ru", "zh_CN", "zh_TW", "pt", "cs", "hu", "nl"];
}
