using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Service;

public partial class RemoteConfig
{
    const int NotDrawn = -1;
    const string ChoicePrefix = "config-";
    const float LeastWeight = 0.00001f;

    readonly Random random = Host.NewRandom();

    /// <summary>The value of this installation's variant, which is drawn at the first call for a key and its version.</summary>
    public JsonNode? GetOption(string key)
    {
        var variants = VariantsOf(key);
        if (variants.Count == 0)
            return null;

        string preference = ChoiceKey(entries, key);
        int index = ServedChoices.Get(preference, NotDrawn);
        if (index == NotDrawn)
        {
            index = Draw([.. variants.Select(variant => WeightOf(variant, 1f / variants.Count))]);
            Log.Info($"RemoteConfig: For optional value [{key}] the [{index}] key is selected.");
            Analytics.LogEvent("RemoteConfig", key, index.ToString(CultureInfo.InvariantCulture), useScreenAsParameter: true);
            ServedChoices.Set(preference, index);
        }

        return variants[Math.Clamp(index, 0, variants.Count - 1)]["variant_value"];
    }

    /// <summary>The name under which the variant drawn for a key is kept: a new version of the key is drawn anew.</summary>
    static string ChoiceKey(JsonObject? entries, string key) => $"{ChoicePrefix}{key}-{entries.Member(key).Member("version").AsText()}";

    /// <summary>Forgets the variants drawn for keys, or versions of keys, that the server sends no more.</summary>
    static void ForgetChoicesNotIn(JsonObject served) => ServedChoices.KeepOnly(ChoicePrefix,
        served.Where(entry => entry.Value.Member("variants") is JsonArray).Select(entry => ChoiceKey(served, entry.Key)).ToHashSet());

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
