namespace Tamu.Stub;

/// <summary>Serves the files of a folder, with entity tags and modification dates.</summary>
sealed class FolderRoute(string prefix, string folder)
{
    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public StubResponse? Answer(StubRequest request)
    {
        if (request.Method is not ("GET" or "HEAD") || !request.Path.StartsWith(prefix, StringComparison.Ordinal))
            return null;

        string file = Path.GetFullPath(Path.Join(root, request.Path[prefix.Length..]));
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
            return null;

        return StubResponse.Bytes(File.ReadAllBytes(file), ContentTypeOf(file))
            .WithEntityTag()
            .WithHeader("Last-Modified", File.GetLastWriteTimeUtc(file).ToString("R"));
    }

    static string ContentTypeOf(string file) => Path.GetExtension(file) switch
    {
        ".json" => "application/json",
        ".html" => "text/html; charset=utf-8",
        ".txt" or ".strings" => "text/plain; charset=utf-8",
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".zip" => "application/zip",
        _ => "application/octet-stream",
    };
}
