using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>The user's choices of view, sound and display, with an event for each change. Main thread only.</summary>
public static class States
{
    public enum DisplayMode
    {
        Plain,

        /// <summary>For red and cyan glasses.</summary>
        Anaglyph,

        /// <summary>Both eyes' pictures side by side on a second display.</summary>
        StereoTV,
    }

    public delegate void OnChangedDelegate();

    public const string JDKey = "JD";
    public const string JD2Key = "JD2";
    public const string serverURLKey = "ServerUrl";
    public const string isNowKey = "Now";
    public const string isOrreryModeKey = "OrreryMode";
    public const string isSoundsKey = "Sound";
    public const string isMusicKey = "Music";
    public const string isMirroringKey = "Mirroring";
    public const string isAgreePolicyKey = "AgreePolicy";

    /// <summary>Stands for "no body" where a body's name is stored.</summary>
    public const string NoPlanet = "none";

    const string ScreenStatusKey = "ScreenStatus";
    const string DisplayModeKey = "DisplayMode";
    const string StereoInfoKey = "NeedShowStereoInfo";

    static Values values = new();

    static States() => Runtime.OnReset(() =>
    {
        values = new();
        OnDisplayModeChanged = OnScreenStatusChanged = OnMirroringChanged = null;
        OnOrreryChanged = OnSoundChanged = OnMusicChanged = null;
    });

    public static event OnChangedDelegate? OnDisplayModeChanged;

    public static event OnChangedDelegate? OnScreenStatusChanged;

    public static event OnChangedDelegate? OnMirroringChanged;

    /// <summary>Raised by every set, changed or not.</summary>
    public static event OnChangedDelegate? OnOrreryChanged, OnSoundChanged, OnMusicChanged;

    /// <summary>The date follows the clock.</summary>
    public static bool isNow
    {
        get => values.Now;
        set => values.Now = value;
    }

    public static bool IsStereoTv
    {
        get => values.StereoTv;
        set => values.StereoTv = value;
    }

    /// <summary>A change also switches the interface's style mode.</summary>
    public static DisplayMode displayMode
    {
        get => values.DisplayMode;
        set
        {
            if (value == values.DisplayMode)
                return;
            values.DisplayMode = value;
            Styles.Instance.CurrentModeTag = IsAnaglyphDisplayMode ? "anaglyph" : "normal";
            OnDisplayModeChanged?.Invoke();
        }
    }

    public static ScreenStatus screenStatus
    {
        get => values.ScreenStatus;
        set
        {
            if (value != values.ScreenStatus)
                Set(out values.ScreenStatus, value, OnScreenStatusChanged);
        }
    }

    public static bool isMirroring
    {
        get => values.Mirroring;
        set
        {
            if (value != values.Mirroring)
                Set(out values.Mirroring, value, OnMirroringChanged);
        }
    }

    public static bool isOrreryMode
    {
        get => values.Orrery;
        set => Set(out values.Orrery, value, OnOrreryChanged);
    }

    public static bool isSounds
    {
        get => values.Sounds;
        set => Set(out values.Sounds, value, OnSoundChanged);
    }

    public static bool isMusic
    {
        get => values.Music;
        set => Set(out values.Music, value, OnMusicChanged);
    }

    /// <summary>Setting it saves all settings.</summary>
    public static bool isAgreePolicy
    {
        get => values.AgreedToPolicy;
        set => Set(out values.AgreedToPolicy, value, Save);
    }

    public static bool IsAnaglyphDisplayMode => displayMode == DisplayMode.Anaglyph;

    /// <summary>True the first time it is read after installation, and never again.</summary>
    public static bool ShowStereoInfo
    {
        get
        {
            bool due = Store.GetInt(StereoInfoKey, 1) != 0;
            Store.SetInt(StereoInfoKey, 0);
            Store.Save();
            return due;
        }
    }

    /// <summary>This edition is tied to no single body.</summary>
    public static string PlanetFixedName => NoPlanet;

    public static int GetVersionType => 0;

    /// <summary>The body this edition features.</summary>
    public static string GetVersionPlanet => "saturn";

    /// <summary>The stored address, or else that of the static file server; null when neither is an address.</summary>
    public static Uri? ServerURL => values.Server ??= Address(Store.GetString(serverURLKey)) ?? Address(Paths.ServerURL);

    static PreferenceStore Store => Preferences.Default;

    /// <summary>Reads every setting. What needs a second display is dropped when there is none.</summary>
    public static void Load()
    {
        isMirroring = LoadBool(isMirroringKey, false);

        // The screen status comes from the displays there are today, not from those of the last run.
        ExternalScreenManager.Follow();
        var mode = (DisplayMode)Store.GetInt(DisplayModeKey);
        displayMode = mode == DisplayMode.StereoTV && screenStatus != ScreenStatus.External ? DisplayMode.Plain : mode;

        isNow = LoadBool(isNowKey, true);
        isOrreryMode = LoadBool(isOrreryModeKey, true);
        isSounds = LoadBool(isSoundsKey, true);
        isMusic = LoadBool(isMusicKey, true);
        isAgreePolicy = LoadBool(isAgreePolicyKey, false);
    }

    /// <summary>Hands every setting, and the date shown, to the preferences, which write themselves out later.</summary>
    public static void Save()
    {
        Store.SetInt(ScreenStatusKey, (int)screenStatus);
        Store.SetInt(DisplayModeKey, (int)displayMode);
        SaveBool(isNowKey, isNow);
        SaveBool(isOrreryModeKey, isOrreryMode);
        SaveBool(isSoundsKey, isSounds);
        SaveBool(isMusicKey, isMusic);
        SaveBool(isMirroringKey, isMirroring);
        if (InterfaceRoot.Current?.TimeManager is { } time)
            SaveJD(time.JD);
        SaveBool(isAgreePolicyKey, isAgreePolicy);
    }

    public static double LoadJD() => (double)Store.GetFloat(JDKey, 2456400) + Store.GetFloat(JD2Key, 0.5f);

    /// <summary>Whole days and their fraction are stored apart: in one float a date would be hours off.</summary>
    public static void SaveJD(double jd)
    {
        Store.SetFloat(JDKey, (float)Math.Floor(jd));
        Store.SetFloat(JD2Key, (float)(jd - Math.Floor(jd)));
    }

    public static bool LoadBool(string key, bool fallback) => Store.GetInt(key, fallback ? 1 : 0) == 1;

    public static void SaveBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    static void Set<T>(out T setting, T value, OnChangedDelegate? changed)
    {
        setting = value;
        changed?.Invoke();
    }

    static Uri? Address(string? text) => Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null;

    /// <summary>As they are before anything is loaded.</summary>
    sealed class Values
    {
        public bool Now = true, Orrery = true, Sounds = true, Music = true, Mirroring = true;
        public bool AgreedToPolicy, StereoTv;
        public DisplayMode DisplayMode;
        public ScreenStatus ScreenStatus;
        public Uri? Server;
    }
}
