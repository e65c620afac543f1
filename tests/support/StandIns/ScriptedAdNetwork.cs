/*
 * Plays both the ad SDK and its consent form, registering itself and an initializer on
 * construction. Interstitial loads queue up until Deliver or Fail answers them, while consent and
 * initialization calls are answered at once, inside the call. A delivered ad reports back through
 * OnScreen when it is shown or closed.
 */
using Tamu.Initializer;
using Tamu.Service.Ads;

namespace Tamu.Testing;

/// <summary>An ad network whose loads stay in flight until the test answers them.</summary>
public sealed class ScriptedAdNetwork : IMobileAdsSdk, IConsentForm
{
    /// <summary>
    /// Loads in flight, oldest first; one unit may appear more than once.
    /// </summary>
    readonly List<(string Unit, Action<ILoadedInterstitial?, AdError?> Answer)> loads = [];

    public ScriptedAdNetwork()
    {
        Host.Provide<IMobileAdsSdk>(this);
        ServiceInitializer.RegisterInstance(Initializer);
    }

    public GoogleMobileAdsInitializer Initializer { get; } = new();

    /// <summary>How often the form has to be dismissed before there is consent.</summary>
    public int FormsNeeded { get; set; }

    public AdError? FormError { get; set; }

    /// <summary>Makes ads that are told to show do nothing.</summary>
    public bool NeverOpens { get; set; }

    public string[] Loading => [.. loads.Select(load => load.Unit)];

    public Ad? OnScreen { get; private set; }

    /// <summary>
    /// With FormsNeeded at 2, the first dismissal leaves 1 and consent is still required; the
    /// second leaves 0 and ends it.
    /// </summary>
    public bool IsConsentFormAvailable => FormsNeeded > 0;

    public bool IsConsentRequired => FormsNeeded > 0;

    public bool RaiseAdEventsOnMainThread { get; set; }

    public void UpdateConsentInformation(bool underAgeOfConsent, Action<AdError?> updated) => updated(null);

    public void LoadConsentForm(Action<IConsentForm?, AdError?> loaded) => loaded(this, null);

    public void Show(Action<AdError?> dismissed)
    {
        // Counted down before the callback, which may ask at once whether consent is still
        // required. A FormError does not stop the count.
        FormsNeeded--;
        dismissed(FormError);
    }

    public void Initialize(Action<string> initialized) => initialized("ready");

    public void LoadInterstitial(string adUnit, Action<ILoadedInterstitial?, AdError?> loaded) => loads.Add((adUnit, loaded));

    /// <summary>Answers the oldest load of a unit with an ad.</summary>
    public Ad Deliver(string unit)
    {
        var ad = new Ad(this, unit);
        // Take removes the load before its callback runs, so a new load requested from inside the
        // callback stays queued for a later answer.
        Take(unit)(ad, null);
        return ad;
    }

    public void Fail(string unit, AdError? error) => Take(unit)(null, error);

    Action<ILoadedInterstitial?, AdError?> Take(string unit)
    {
        // Throws when no load of this unit is in flight, which fails a test that answers too
        // early.
        var load = loads.First(candidate => candidate.Unit == unit);
        loads.Remove(load);
        return load.Answer;
    }

    public sealed class Ad(ScriptedAdNetwork network, string unit) : ILoadedInterstitial
    {
        public event Action? Opened, Closed;

        public string Unit => unit;

        public bool IsDestroyed { get; private set; }

        public void Show()
        {
            // Neither OnScreen nor Opened changes, so the caller gets no sign that the ad failed
            // to appear.
            if (network.NeverOpens)
                return;
            network.OnScreen = this;
            Opened?.Invoke();
        }

        public void Close()
        {
            network.OnScreen = null;
            Closed?.Invoke();
        }

        public void Destroy() => IsDestroyed = true;
    }
}
