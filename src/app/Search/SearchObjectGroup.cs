namespace Tamu.Marovia;

/// <summary>Names a row of the search panel that stands for no body.</summary>
public class SearchObjectGroup
{
    public SearchObjectGroup(string name, string type)
    {
        Log.Info($"Obhect group name {name} type {type}");
        (this.name, this.type) = (name, type);
    }

    public string name { get; }

    public string type { get; }

    public string tag => name;

    public string Title => field ??= Localization.Localize(name);

    public Texture? Icon => null;

    public string? IconName => null;
}
