using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Service;

public partial class RemoteConfig
{
    const int NotDrawn = -1;
    const float LeastWeight = 0.00001f;

    readonly Random random = Host.NewRandom();

    /// <summary>The value of this installation's variant, which is drawn at the first call for a key and its version.</summary>
    public JsonNode? GetOption(string key)
    {
        var variants = VariantsOf(key);
        if (variants.Count == 0)
            return null;

        string preference = $"config-{key}-{entries.Member(key).Member("version").AsText()}";
        int index = PreferencesEx.GetInt(preference, NotDrawn);
        if (index == NotDrawn)
        {
            index = Draw([.. variants.Select(variant => WeightOf(variant, 1f / variants.Count))]);
            Log.Info($"RemoteConfig: For optional value [{key}] the [{index}] key is selected.");
            Analytics.LogEvent("RemoteConfig", key, index.ToString(CultureInfo.InvariantCulture), useScreenAsParameter: true);
            PreferencesEx.SetInt(preference, index);
            PreferencesEx.Save();
        }

        return variants[Math.Clamp(index, 0, variants.Count - 1)]["variant_value"];
    }

    static float WeightOf(JsonObject variant, float evenShare)
    {
        if (variant["variant_weight"] is not { } weight)
            return evenShare;
        if (float.TryParse(weight.ToString(), CultureInfo.InvariantCulture, out float number) && float.IsFinite(number))
            return number;

        Log.Error($"Error converting weight {weight}. Using the default value.");
        return evenShare;
    }

    List<JsonObject> VariantsOf(string key) => [.. entries.Member(key).Member("variants").Elements().OfType<JsonObject>()];

    int Draw(float[] weights)
    {
        float lot = random.NextSingle() * weights.Where(weight => weight >= LeastWeight).Sum();
        float sum = 0;
        for (int index = 0; index < weights.Length; index++)
        {
            if (weights[index] >= LeastWeight && lot <= (sum += weights[index]))
                return index;
        }

        return 0;
    }
}
