using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu;

/// <summary>A trial of alternative texts. The user is put into one variant by chance and stays there.</summary>
public sealed class LocalizationExperiment(string experiment, List<Variant> variants)
{
    /// <summary>The analytics category of the choice, and the start of the name under which it is kept.</summary>
    public const string Category = "TextExperiment";

    int? chosenIndex;

    public string Experiment { get; } = experiment;

    public List<Variant> Variants { get; } = variants;

    /// <summary>The name under which the variant drawn is kept from run to run.</summary>
    public string ChoiceKey => Category + Experiment;

    /// <summary>Null without a name or without any variant, and for one that cannot be read, which is told.</summary>
    public static LocalizationExperiment? FromJson(JsonObject? json)
    {
        try
        {
            List<Variant> variants =
                [.. json.Member("variants").Elements().Select(each => Variant.FromJson(each as JsonObject)).OfType<Variant>()];
            return json.Member("experiment").AsText() is { Length: > 0 } name && variants.Count > 0 ? new(name, variants) : null;
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return null;
        }
    }

    public Variant? ChooseVariant() => Experiment.Length == 0 || Variants.Count == 0 ? null : Variants[chosenIndex ??= Choose()];

    int Choose()
    {
        int index = ServedChoices.Get(ChoiceKey, -1);
        if (index < 0 || index >= Variants.Count)
        {
            index = Host.NewRandom().Next(Variants.Count);
            ServedChoices.Set(ChoiceKey, index);
        }

        Analytics.LogEvent(Category, Experiment, Variants[index].Id ?? index.ToString(CultureInfo.InvariantCulture), false);
        return index;
    }
}
