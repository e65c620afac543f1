namespace Tamu.Service.Gallery;

/// <summary>One entry of the gallery's list of folders.</summary>
public class GalleryFolderData(string id, string? sortOrderValue, string? name)
{
    public List<string> pathComponents = [.. Uri.UnescapeDataString(id).Split('/')];
    public GalleryFolderData? parentFolder;
    public List<GalleryFolderData> subFolders = [];

    /// <summary>Percent-escaped, ready for an address.</summary>
    public string id = id;

    public string? sortOrderValue = sortOrderValue;
    public string? name = name;
}
