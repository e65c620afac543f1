/// <summary>The colours and font sizes of the interface by key, in modes that recolour all of it at once.</summary>
/// <remarks>Nothing here throws: what is missing is logged and shows yellow, or at size 100.</remarks>
public sealed partial class Styles
{
    public const string StyleTablePath = "styles.json";
    const int FallbackFontSize = 100;

    static readonly Color FallbackColor = new(1, 235 / 255f, 4 / 255f, 1);
    static Styles? _instance;

    readonly Dictionary<string, Mode> modes = [];
    Mode? currentMode;
    string? _currentModeTag;

    static Styles() => Runtime.OnReset(() => _instance = null);

    internal Styles(string? table)
    {
        isLoaded = Parse(table);
        CurrentModeTag = "normal";
    }

    public static Styles Instance =>
        _instance ??= new Styles(Utils.LoadTextFromReadOnlyAssets(Application.AssetPath(StyleTablePath)));

    public event Action? OnModeChanged;

    /// <summary>Applied to every font size that is found, with its key.</summary>
    public Func<string, int, int>? FontSizeModifier { get; set; }

    public bool isLoaded { get; }

    public string? CurrentModeTag
    {
        get => _currentModeTag;
        set
        {
            if (value == _currentModeTag)
                return;
            if (value is null || !modes.TryGetValue(value, out Mode? mode))
            {
                Complain($"mode {value} not loaded");
                return;
            }
            currentMode = mode;
            _currentModeTag = value;
            OnModeChanged?.Invoke();
        }
    }

    public Color ColorByKey(string key) => currentMode?.ColorByKey(key) ?? MissingColor(key);

    public Color ColorByKey(string key, string defaultKey) =>
        currentMode?.ColorByKey(key) ?? currentMode?.ColorByKey(defaultKey) ?? MissingColor(key);

    /// <summary>Answers whether the key has a colour, without logging when it has none.</summary>
    public bool ColorByKey(string key, ref Color c)
    {
        Color? found = currentMode?.ColorByKey(key);
        c = found ?? FallbackColor;
        return found.HasValue;
    }

    public int FontSizeByKey(string key)
    {
        if (currentMode?.FontSizeByKey(key) is { } size)
            return FontSizeModifier?.Invoke(key, size) ?? size;
        if (isLoaded)
            Complain($"font tag {key} not exist");
        return FallbackFontSize;
    }

    /// <summary>Logs every key that one of the two modes has and the other cannot answer.</summary>
    public void CompareModes(string modeName1, string modeName2)
    {
        if (!modes.TryGetValue(modeName1, out Mode? first) || !modes.TryGetValue(modeName2, out Mode? second))
        {
            Complain($"mode {(first is null ? modeName1 : modeName2)} not exist");
            return;
        }
        first.CompareMode(second, modeName2);
        second.CompareMode(first, modeName1);
    }

    Color MissingColor(string key)
    {
        if (isLoaded)
            Complain($"color tag {key} not exist");
        return FallbackColor;
    }

    static void Complain(string problem) => Log.Error("Styles Error: " + problem);

    /// <summary>One set of styles. It answers its own entries and asks its parent for the rest.</summary>
    public sealed class Mode
    {
        readonly Dictionary<string, Color> _colors = [];
        readonly Dictionary<string, int> _fontSize = [];

        public Mode? Parent { get; set; }

        public void AddColor(string key, Color color) => _colors[key] = color;

        public void AddFontSize(string key, int size) => _fontSize[key] = size;

        public Color? ColorByKey(string key) => _colors.TryGetValue(key, out Color color) ? color : Parent?.ColorByKey(key);

        public int? FontSizeByKey(string key) => _fontSize.TryGetValue(key, out int size) ? size : Parent?.FontSizeByKey(key);

        public void CompareMode(Mode other, string modeName)
        {
            foreach (string key in _colors.Keys.Where(key => other.ColorByKey(key) is null))
                Complain($"color {key} does not exist in {modeName}");
            foreach (string key in _fontSize.Keys.Where(key => other.FontSizeByKey(key) is null))
                Complain($"font size {key} does not exist in {modeName}");
        }

        internal bool DescendsFrom(Mode mode) => this == mode || (Parent?.DescendsFrom(mode) ?? false);
    }
}
