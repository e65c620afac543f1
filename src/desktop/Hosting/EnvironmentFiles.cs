namespace Tamu.Desktop;

/// <summary>
/// The variables of the environment that name a file which the runtime or a library of the system reads whole, with no
/// bound, before the app could refuse it: the time zone's rules, the certificates that secure connections trust and the
/// settings of their library, the display's key and the font settings. Each file is opened as the user's own files are:
/// a named pipe there would hold the start for good, and /dev/zero would fill the memory at the first look at the clock.
/// A variable whose file is refused is left aside, so that its reader takes the system's own.
/// </summary>
static class EnvironmentFiles
{
    /// <summary>The folder of time zones holds some 1,300 files and folders, that of certificates a few hundred.</summary>
    const int MostEntries = 10_000;

    const string ZoneFolder = "/usr/share/zoneinfo", FontSettingsFolder = "/etc/fonts";

    static readonly EnumerationOptions Entries = new() { IgnoreInaccessible = true, AttributesToSkip = 0 };

    public readonly record struct Refusal(string Variable, string Reason, string Instead);

    /// <summary>Leaves aside each variable whose file is unfit. Call before other threads start.</summary>
    /// <returns>A line for the log for each variable left aside.</returns>
    public static List<string> LeaveUnfitAside()
    {
        List<string> lines = [];
        if (!OperatingSystem.IsLinux())
            return lines;
        foreach (var (variable, reason, instead) in Unfit(Environment.GetEnvironmentVariable))
        {
            if (ProcessEnvironment.Set(variable, null))
                lines.Add($"{reason}, so the app leaves {variable} aside and takes {instead}.");
        }
        return lines;
    }

    /// <summary>The variables to leave aside, in the order that they are judged.</summary>
    /// <param name="variable">Reads the environment.</param>
    public static List<Refusal> Unfit(Func<string, string?> variable)
    {
        List<Refusal> unfit = [];

        // The runtime looks up a zone by its name in TZDIR, and searches the whole folder for the zone of a file
        // named by its path. An empty TZDIR is the root folder.
        string zones = ZoneFolder;
        if (variable("TZDIR") is { } ownZones)
        {
            if (FolderUnfit(ownZones.Length == 0 ? "/" : ownZones, deep: true) is { } reason)
                unfit.Add(new("TZDIR", reason, "the system's folder of time zones"));
            else
                zones = ownZones;
        }
        if (variable("TZ") is { Length: > 0 } zone && ZoneUnfit(zone.StartsWith(':') ? zone[1..] : zone, zones) is { } unfitZone)
            unfit.Add(new("TZ", unfitZone, "the system's time zone"));

        if (variable("SSL_CERT_FILE") is { Length: > 0 } certificates && FileUnfit(certificates) is { } unfitCertificates)
            unfit.Add(new("SSL_CERT_FILE", unfitCertificates, "the system's certificates"));
        if (variable("SSL_CERT_DIR") is { Length: > 0 } certificateFolders && FoldersUnfit(certificateFolders, deep: false) is { } unfitFolder)
            unfit.Add(new("SSL_CERT_DIR", unfitFolder, "the system's certificates"));

        // The library of secure connections reads its settings at its first use, early in the start.
        if (variable("OPENSSL_CONF") is { Length: > 0 } secureSettings && FileUnfit(secureSettings) is { } unfitSecureSettings)
            unfit.Add(new("OPENSSL_CONF", unfitSecureSettings, "the system's settings for secure connections"));

        if (variable("XAUTHORITY") is { Length: > 0 } key && FileUnfit(key) is { } unfitKey)
            unfit.Add(new("XAUTHORITY", unfitKey, "the key in the home folder"));

        // Without a file of its own, the font library reads fonts.conf in each folder of its path.
        string fontFolders = variable("FONTCONFIG_PATH") is { Length: > 0 } path ? path : FontSettingsFolder;
        if (variable("FONTCONFIG_FILE") is { Length: > 0 } fontSettings
            && FileUnfit(Path.IsPathRooted(fontSettings) ? fontSettings : Path.Join(fontFolders.Split(':')[0], fontSettings)) is { } unfitSettings)
            unfit.Add(new("FONTCONFIG_FILE", unfitSettings, "the system's font settings"));
        if (variable("FONTCONFIG_PATH") is { Length: > 0 } && FilesUnfit(fontFolders, "fonts.conf") is { } unfitFonts)
            unfit.Add(new("FONTCONFIG_PATH", unfitFonts, "the system's font settings"));
        return unfit;
    }

    static string? ZoneUnfit(string zone, string zones)
    {
        if (zone.StartsWith('/'))
            return FileUnfit(zone);
        if (zone.Split('/').Contains(".."))
            return $"The time zone {zone} leaves the folder of time zones";
        return FileUnfit(Path.Join(zones, zone));
    }

    static string? FoldersUnfit(string folders, bool deep)
    {
        foreach (string folder in folders.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (FolderUnfit(folder, deep) is { } reason)
                return reason;
        }
        return null;
    }

    static string? FilesUnfit(string folders, string name)
    {
        foreach (string folder in folders.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (FileUnfit(Path.Join(folder, name)) is { } reason)
                return reason;
        }
        return null;
    }

    /// <summary>Each file below the folder is judged, and each folder below it, also at the end of a link, as the runtime's
    /// own search goes; a loop of links shows as too many entries.</summary>
    /// <param name="bound">The most that a file may hold.</param>
    internal static string? FolderUnfit(string folder, bool deep, long bound = OutsideBytes.SystemFile)
    {
        if (!Directory.Exists(folder))
            return $"{folder} is not a folder";
        Stack<string> waiting = new([folder]);
        int seen = 0;
        while (waiting.TryPop(out string? current))
        {
            IEnumerable<string> entries;
            try
            {
                entries = Directory.EnumerateFileSystemEntries(current, "*", Entries);
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            foreach (string entry in entries)
            {
                if (++seen > MostEntries)
                    return $"{folder} holds more than {MostEntries} files and folders";
                if (Directory.Exists(entry))
                {
                    if (deep)
                        waiting.Push(entry);
                }
                else if (FileUnfit(entry, bound) is { } reason)
                {
                    return reason;
                }
            }
        }
        return null;
    }

    /// <summary>Null for a file within its bound, and for one that cannot be opened at all, which nobody reads either.</summary>
    internal static string? FileUnfit(string path, long bound = OutsideBytes.SystemFile)
    {
        try
        {
            using var file = RegularFile.OpenRead(path);
            return file.Length > bound ? Sentence(new FileTooLargeException(path, bound)) : null;
        }
        catch (DamagedFileException damaged)
        {
            return Sentence(damaged);
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string Sentence(Exception damaged) => damaged.Message.TrimEnd('.');
}
