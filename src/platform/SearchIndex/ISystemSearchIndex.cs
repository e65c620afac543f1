namespace Tamu;

/// <summary>The operating system's search index. No desktop offers one yet.</summary>
/// <remarks>A request ends with a call of its completion on the main thread.</remarks>
public interface ISystemSearchIndex
{
    public enum Field
    {
        Name,
        Description,
        AlternateName,
        Keyword,
    }

    /// <summary>Indexes the items added since the last time.</summary>
    void IndexItems(Spotlight.OnIndexActionComplete completion);

    void DeleteAllItems(Spotlight.OnIndexActionComplete completion);

    void DeleteItems(string[] identifiers, Spotlight.OnIndexActionComplete completion);

    void AddItem(string identifier, string domain);

    void AddAttribute(string identifier, Field field, string text);

    void AddAttribute(string identifier, Field field, string[] texts, string[] languages);

    void AddThumbnail(string identifier, string path);
}
