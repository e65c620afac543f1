namespace Tamu.Service.Ads;

public sealed partial class InterstitialsController
{
    public sealed class Settings()
    {
        public Func<bool> IsSupported = () => false;

        /// <summary>Run around a show that goes through <see cref="Caller"/>.</summary>
        public Action? OnBeforeAdShow, OnAfterAdShow;

        /// <summary>The seconds to wait after each of those two.</summary>
        public float TimeoutBeforeAd = 1, TimeoutAfterAd;

        /// <summary>When set, shows run as a routine on it.</summary>
        public Component? Caller;

        /// <summary>Takes the placement and the unit, for a unit that wants the panel before its ad.</summary>
        public Action<InterstitialsController, string, string>? OpenAdPanel;

        public Settings(Func<bool> isSupported) : this() => IsSupported = isSupported;

        public Settings(Func<bool> isSupported, Action<InterstitialsController, string, string>? openAdPanel)
            : this(isSupported) => OpenAdPanel = openAdPanel;

        public Settings(Func<bool> isSupported, Action? onBeforeAdShow, float timeoutBeforeAd, Component? caller)
            : this(isSupported) => (OnBeforeAdShow, TimeoutBeforeAd, Caller) = (onBeforeAdShow, timeoutBeforeAd, caller);

        public Settings(Func<bool> isSupported, Action? onBeforeAdShow, float timeoutBeforeAd, Action? onAfterAdShow,
            float timeoutAfterAd, Component? caller)
            : this(isSupported, onBeforeAdShow, timeoutBeforeAd, caller) =>
            (OnAfterAdShow, TimeoutAfterAd) = (onAfterAdShow, timeoutAfterAd);
    }

    /// <summary>A unit of a network. Its name, which is for logs, and its panel flag do not count for equality.</summary>
    public sealed record AdUnit(AdUnit.Types Type, string ID, string Name, bool UsePanel)
    {
        public enum Types
        {
            GOOGLE,
            ENGINE,
            FACEBOOK,
            HUAWEI,
        }

        public bool Equals(AdUnit? other) => Type == other?.Type && ID == other.ID;

        public override int GetHashCode() => HashCode.Combine(Type, ID);
    }

    /// <summary>A placement with its units, best first.</summary>
    public sealed record AdInfo(string adID, List<AdUnit> adUnits)
    {
        public bool Equals(AdInfo? other) => adID == other?.adID && adUnits.SequenceEqual(other.adUnits);

        public override int GetHashCode() => adID.GetHashCode();

        internal int IndexOf(string? unitId) => adUnits.FindIndex(unit => unit.ID == unitId);
    }
}
