namespace Tamu;

public sealed partial class Spotlight
{
    /// <summary>Something of the app's that a search of the whole system can find.</summary>
    public sealed class Item(string identifier, string? domain = null)
    {
        public LocalizedAttribute? name, description;
        public LocalizedAttribute[]? alternateNames, keywords;
        public string? thumbnailPath;

        /// <summary>Unique within the domain.</summary>
        public string Identifier { get; } = identifier;

        public string Domain { get; } = domain ?? AppIdentifier.ApplicationIdentifier + ".searchobjects";
    }

    /// <summary>Either one text, or a text for each language code.</summary>
    public sealed class LocalizedAttribute
    {
        public LocalizedAttribute(string name) => Name = name;

        public LocalizedAttribute(Dictionary<string, string> names) => Names = names;

        public string? Name { get; }

        public Dictionary<string, string>? Names { get; }
    }
}
