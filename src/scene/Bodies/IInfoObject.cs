namespace Tamu.Marovia;

/// <summary>What the information panel asks about the object it shows.</summary>
public interface IInfoObject
{
    /// <summary>The object's key in the text tables, such as "Earth".</summary>
    string objectTag { get; }

    /// <summary>The object's key in the picture gallery.</summary>
    string galleryTag { get; }

    /// <summary>The localized display name.</summary>
    string Title { get; }

    /// <summary>The name of the body it orbits; empty when there is none.</summary>
    string ParentName { get; }

    /// <summary>The groups of facts that apply, the most specific first.</summary>
    string[] GetFactsIdentifiers();

    /// <summary>The kind that names the file of figures to show.</summary>
    string GetFiguresKind();

    /// <summary>The display value of one figure, or null when the object has none.</summary>
    string? GetValueForKey(string key);

    bool AtlasAvailability { get; }
}
