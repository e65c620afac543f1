using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamu.Service.Ads;

/// <summary>Decides by the remote configuration whether an attempt to show an ad comes too early or is skipped.</summary>
public sealed class AdCenter
{
    readonly Dictionary<string, AdBlock> ads = [];
    readonly float mediumSessionLength;
    readonly Random random = Host.NewRandom();

    /// <param name="mediumSessionLength">The mean length of a run in seconds.</param>
    public AdCenter(float mediumSessionLength)
    {
        this.mediumSessionLength = mediumSessionLength;
        Log.Info("Create AdCenter");
        LoadRules();
        RemoteConfig.Instance.OnFetchComplete += LoadRules;
    }

    public event Action? OnRulesUpdated;

    /// <summary>The configuration as it came: a list with an object for each placement.</summary>
    public JsonNode? Rules
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                OnRulesUpdated?.Invoke();
        }
    }

    public static void PrintError(string name, string message) => Log.Error($"AdCenter.{name}: {message}");

    /// <summary>Rebuilds the rules, with fresh counters. A configuration without any leaves the old ones in force.</summary>
    public void LoadRules()
    {
        Log.Info("Getting rules");
        Rules = RemoteConfig.Instance.GetValue<JsonNode>("ads_config_json");
        if (Rules is null)
        {
            Log.Info("AdCenter.LoadAds: No ad rules found");
            return;
        }

        ads.Clear();
        try
        {
            foreach (JsonNode? json in Rules as JsonArray ?? throw new FormatException("Can't find AdBlocks"))
            {
                var block = new AdBlock(json);
                if (!ads.TryAdd(block.adId, block))
                    throw new FormatException($"The placement {block.adId} is given twice");
            }
            Log.Info($"AdCenter: Rules loaded. {ads.Count} adBlocks found.");
        }
        catch (FormatException fault)
        {
            PrintError("LoadAds", fault.Message);
        }
    }

    public bool ShouldDelayAd(string adID) => ads.TryGetValue(adID, out AdBlock? block)
        && (Time.Realtime < block.adDelayInSeconds || Time.Realtime < block.adDelayInPercents * mediumSessionLength);

    /// <summary>Counts as an attempt.</summary>
    public bool ShouldIgnoreAd(string adID) => ads.TryGetValue(adID, out AdBlock? block) && block.Ignores(random.NextSingle());

    public void Destroy()
    {
        Log.Info("ads : Destroy adcenter");
        if (RemoteConfig.HasInstance)
            RemoteConfig.Instance.OnFetchComplete -= LoadRules;
    }

    /// <summary>The rules of one placement.</summary>
    sealed class AdBlock(JsonNode? json)
    {
        /// <summary>The attempts in a window.</summary>
        const int length = 10;

        const float Off = -1;

        public readonly string adId = json.Member("adID").AsText() ?? throw new FormatException("A placement has no adID");
        public readonly float adDelayInSeconds = Number(json, "adDelayInSeconds") ?? Off;

        /// <summary>A fraction of the mean run: 0.5 is half of it.</summary>
        public readonly float adDelayInPercents = Number(json, "adDelayInPercents") ?? Off;

        readonly float adProbability = Scalar.Clamp01(Number(json, "adProbability") ?? 1);

        /// <summary>With it every window skips its exact share: early when above 1, late when below.</summary>
        readonly float? coef = Number(json, "coef");

        int tries, blocks;

        /// <param name="draw">Uniform from 0 to 1.</param>
        public bool Ignores(float draw)
        {
            if (coef is not { } shaping)
                return draw > adProbability;

            int owed = (int)((1 - adProbability) * length + 0.5f) - blocks;
            float chance = (float)owed / (length - tries);
            if (chance < 1)
                chance *= MathF.Pow(shaping, owed);

            bool ignored = draw < chance;
            (tries, blocks) = tries + 1 < length ? (tries + 1, blocks + (ignored ? 1 : 0)) : (0, 0);
            return ignored;
        }

        static float? Number(JsonNode? json, string name) =>
            json.Member(name) is { } value ? float.Parse(value.ToString(), CultureInfo.InvariantCulture) : null;
    }
}
