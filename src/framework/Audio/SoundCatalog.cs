using System.Text.Json.Nodes;

namespace Tamu;

/// <summary>File names by category, from which sounds are drawn so that none comes twice in a row.</summary>
sealed class SoundCatalog
{
    readonly Dictionary<string, string[]> soundsByCategory = [];
    readonly Dictionary<string, int> lastIndices = [];
    readonly Random random = Host.NewRandom();

    /// <param name="json">An object of arrays of file names; anything else gives an empty catalogue.</param>
    public SoundCatalog(string? json)
    {
        var categories = Json.TryParse(json) as JsonObject;
        if (categories is null && json is not null)
            Log.Error("Audio: the catalogue of sounds is not a JSON object");

        foreach (var (category, files) in categories ?? [])
        {
            var names = files.Elements().Select(Json.AsText).OfType<string>();
            soundsByCategory[category] = [.. names.Select(name => $"{category}/{name}")];
        }
    }

    /// <summary>Every sound of the category, "category/file".</summary>
    public IReadOnlyList<string> Names(string category) => soundsByCategory.GetValueOrDefault(category) ?? [];

    public bool Has(string category) => soundsByCategory.TryGetValue(category, out string[]? sounds) && sounds.Length > 0;

    /// <summary>A sound's name, "category/file". A refused one gives way to a second draw, which is final.</summary>
    public string? Draw(string category, Func<string, bool>? refuse)
    {
        if (!Has(category))
            return null;

        string[] sounds = soundsByCategory[category];
        int index = RandomIndexWithoutRepeat(sounds.Length, lastIndices.GetValueOrDefault(category, -1));
        if (refuse?.Invoke(sounds[index]) == true)
            index = RandomIndexWithoutRepeat(sounds.Length, index);
        lastIndices[category] = index;
        return sounds[index];
    }

    int RandomIndexWithoutRepeat(int count, int lastIndex)
    {
        if (count == 1 || lastIndex < 0)
            return random.Next(count);
        int index = random.Next(count - 1);
        return index >= lastIndex ? index + 1 : index;
    }
}
