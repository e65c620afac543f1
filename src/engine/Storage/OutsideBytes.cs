namespace Tamu.Engine;

/// <summary>
/// How many bytes a reader takes of a file or an answer before it refuses the rest: one table for every reader, each
/// bound with the reason for its size. A bound leaves room for far more than an honest file of its kind holds, and
/// refuses what would cost seconds or gigabytes to read.
/// </summary>
/// <remarks>Where a file is both downloaded and read back from its cache, both take the same bound, so that what one
/// accepts the other does too.</remarks>
public static class OutsideBytes
{
    /// <summary>A small record: an entity tag, a token.</summary>
    public const long Record = 64 << 10;

    /// <summary>A file of local diagnostics, which starts anew beyond this: some thousands of events.</summary>
    public const int Diagnostics = 256 << 10;

    /// <summary>
    /// A document of a few kilobytes: the settings, the prompts and their rules, the catalogue's presentation, one
    /// picture's document of the gallery, the answer to an account's request.
    /// </summary>
    public const long Document = 1 << 20;

    /// <summary>A small picture in a list, such as an app's icon.</summary>
    public const long Icon = 2 << 20;

    /// <summary>Tuned values: the preferences, the remote configuration's few hundred weighted values, the maker's apps.</summary>
    public const long Configuration = 4 << 20;

    /// <summary>
    /// A server's answer of many rows: a page of a hundred news items each as long as an article may be shown, a view of
    /// the gallery with a row for each picture, a web page (the longest of an encyclopedia are some megabytes of HTML).
    /// </summary>
    public const long Answer = 8 << 20;

    /// <summary>The help texts or the translated tables, packed or unpacked: some hundreds of kilobytes.</summary>
    public const long Archive = 8 << 20;

    /// <summary>A request that names no bound of its own: far beyond the app's own small files.</summary>
    public const long Default = 16 << 20;

    /// <summary>
    /// A file of the system's that a variable of the environment names: a time zone's rules of a few kilobytes, the
    /// certificates of every authority, some hundreds.
    /// </summary>
    public const long SystemFile = 16 << 20;

    /// <summary>A table or text shipped with the app and read whole: the largest are some hundreds of kilobytes.</summary>
    public const long Shipped = 16 << 20;

    /// <summary>A photograph of a few thousand pixels a side, in the gallery or on a page.</summary>
    public const long Picture = 32 << 20;

    /// <summary>The element sets of every satellite tracked today: about 30,000 rows of a few hundred bytes each.</summary>
    public const long Satellites = 32 << 20;

    /// <summary>A font file: the largest, of the scripts of East Asia, are some tens of megabytes.</summary>
    public const long Font = 64 << 20;

    /// <summary>A texture map of a body, the largest pictures that the app reads.</summary>
    public const long Map = 64 << 20;

    /// <summary>A content pack: maps of a few bodies, some hundreds of megabytes.</summary>
    public const long ContentPack = 4L << 30;
}
