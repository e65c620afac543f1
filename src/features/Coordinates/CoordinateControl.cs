using System.Globalization;
using Tamu.LocationService;

namespace Tamu.Interface;

/// <summary>A form for typing a place, in decimal degrees (DDD) or in degrees, minutes and seconds (DMS).</summary>
/// <remarks>Typing changes only colours. Leaving a field commits its row, and both notations then show the new place.</remarks>
public sealed partial class CoordinateControl : Control
{
    public const string TemplatePath = "Templates/Interface/CoordinateControl";

    const string _defaultLabel = "0";
    const float TabletTextFactor = 1.1f;

    public AnimatedTabControl _tabControl = null!;
    public CoordinateLine _latitude = null!, _longitude = null!, _elevation = null!;
    public string _fieldTextSize = "bodySize";

    /// <summary>Up to this width, in points, the rows are slim.</summary>
    public float _minWidth;

    // What the control itself last put into each field: a field reports that as a change too.
    readonly Dictionary<EditText, string> written = [];
    double _tempLatitude, _tempLongitude, _tempAltitude, _heightUnit = 1;
    bool _init, _layoutUpdated, _setState, showsDDD = true;

    /// <param name="isUsable">Latitude and longitude are valid and given, and the elevation is valid or empty.</param>
    public delegate void TextChangedHandler(bool isUsable);

    /// <param name="mode">"0" for DDD, "1" for DMS.</param>
    public delegate void ModeChangedHandler(string mode);

    public event TextChangedHandler? TextChanged;

    public event ModeChangedHandler? ModeChanged;

    public bool IsModeDDD => _tabControl.Selected == _defaultLabel;

    /// <summary>Latitude, longitude, elevation.</summary>
    public EditText[] _editDDD => field ??= [.. Lines.SelectMany(line => line.dddSection._fields)];

    /// <summary>Three fields of the latitude, three of the longitude, and the elevation.</summary>
    public EditText[] _editDMS => field ??= [.. Lines.SelectMany(line => line.dmsSection._fields)];

    CoordinateLine[] Lines => [_latitude, _longitude, _elevation];

    IEnumerable<EditText> AllFields => _editDDD.Concat(_editDMS);

    public static string GetElevationPlaceholder(string heightUnitTag) =>
        Text("PLACEHOLDER_ELEVATION").Replace("%{RT_HEIGHT_UNIT}", heightUnitTag);

    /// <summary>Works once.</summary>
    public void Init(string heightUnitTag)
    {
        if (_init)
            return;
        _init = true;
        InitTexts();
        UpdateElevationPlaceholder(heightUnitTag);

        float textSize = MathF.Round(Styles.Instance.FontSizeByKey(_fieldTextSize) * (Device.IsTablet ? TabletTextFactor : 1));
        foreach (var editText in AllFields)
        {
            editText.Init();
            editText.SetTextSize(textSize);
            editText.OnReturn = OnFocusNextField;
            editText.OnFocusChanged = OnFocusChanged;
        }

        _tabControl.OnTabAnimationStart = OnTabAnimationStarted;
        _tabControl.OnElementSelected = OnChangeMode;
        foreach (var line in Lines)
            (line.TextChanged, line.SwitcherChanged) = (OnTextChanged, OnSwitcherChanged);
    }

    /// <param name="location">The default place shows as zeros.</param>
    /// <param name="heightUnit">Shown units of elevation in a metre.</param>
    /// <param name="heightUnitTag">That unit's name.</param>
    /// <param name="mode">As <see cref="ModeChanged"/> gives it; empty for DDD.</param>
    public void SetState(Location location, double heightUnit, string heightUnitTag, string? mode)
    {
        (_setState, _heightUnit) = (true, heightUnit);
        Init(heightUnitTag);
        UpdateElevationPlaceholder(heightUnitTag);
        (_tempLatitude, _tempLongitude, _tempAltitude) = location.type == Location.Type.Default
            ? (0, 0, 0)
            : (location.Latitude, location.Longitude, location.Altitude * heightUnit);
        SetCoordinates();
        _tabControl.SelectElement(string.IsNullOrEmpty(mode) ? _defaultLabel : mode, animation: false);
        ChangeMode();
        _setState = false;
    }

    /// <summary>The committed place.</summary>
    public Location GetLocation() => new(_tempLatitude, _tempLongitude, _tempAltitude / _heightUnit);

    public void UpdateElevationPlaceholder(string heightUnitTag)
    {
        _editDDD[^1].placeHolder?.Text = GetElevationPlaceholder(heightUnitTag);
        _editDMS[^1].placeHolder?.Text = GetElevationPlaceholder(heightUnitTag);
    }

    /// <summary>Shows the committed place in every field.</summary>
    public void SetCoordinates()
    {
        var (latDeg, latMin, latSec, isSouth) = Sexagesimal(_tempLatitude);
        var (lonDeg, lonMin, lonSec, isWest) = Sexagesimal(_tempLongitude);
        Write(_editDDD, [_tempLatitude, _tempLongitude, _tempAltitude]);
        Write(_editDMS, [latDeg, latMin, latSec, lonDeg, lonMin, lonSec, _tempAltitude]);
        _latitude.SetSwitcherPosition(isSouth);
        _longitude.SetSwitcherPosition(1 - isWest);
        foreach (var line in Lines)
            line.Validate();
    }

    /// <summary>Shows the sections and fields of the selected tab.</summary>
    public void ChangeMode()
    {
        showsDDD = IsModeDDD;
        foreach (var line in Lines)
            line.ChangeMode(showsDDD);
        foreach (var editText in AllFields)
            editText.SetVisibility(Fields(showsDDD).Contains(editText));
    }

    public override void OnLayout()
    {
        if (!_layoutUpdated)
        {
            _layoutUpdated = true;
            foreach (var line in Lines)
                line.LayoutFields(slim: get_size(in_points: true).x <= _minWidth);
        }

        if (_focusField)
            FocusNextField();
    }

    static string Text(string key) => Localization.Localize("COORDINATES_ALERT_" + key, "alerts");

    // In decimal arithmetic, where 0.0003 times 10,000 is not a hair under 3. A value that is no place (NaN, an infinity,
    // or beyond what a decimal holds) is written as it is, which the field's validator shows as invalid.
    static string FourDecimals(double value) => IsWritable(value)
        ? Math.Round((decimal)value, 4, MidpointRounding.ToZero).ToString("0.####", CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);

    static bool IsWritable(double value) => double.IsFinite(value) && Math.Abs(value) < 1e15;

    EditText[] Fields(bool isModeDDD) => isModeDDD ? _editDDD : _editDMS;

    // An angle that is no place shows as itself in the degrees, so that its row reads as invalid there too.
    static (double Degrees, double Minutes, double Seconds, int SignIndex) Sexagesimal(double angle)
    {
        if (!IsWritable(angle))
            return (angle, 0, 0, 0);
        Location.DecToDeg(angle, out int deg, out int min, out int sec, out int signIndex);
        return (deg, min, sec, signIndex);
    }

    void InitTexts()
    {
        (_latitude.Title, _longitude.Title, _elevation.Title) = (Text("LATITUDE"), Text("LONGITUDE"), Text("ELEVATION"));
        _latitude.Init([Text("TAB_N"), Text("TAB_S")]);
        _longitude.Init([Text("TAB_W"), Text("TAB_E")]);
        _tabControl.Init([Text("TAB_DDD"), Text("TAB_DMS")]);

        string[] parts = ["PLACEHOLDER_DEGREES", "PLACEHOLDER_MINUTES", "PLACEHOLDER_SECONDS"];
        foreach (var editText in _editDDD[..^1])
            editText.placeHolder?.Text = Text("PLACEHOLDER_DECIMAL_DEGREES");
        foreach (var (index, editText) in _editDMS[..^1].Index())
            editText.placeHolder?.Text = Text(parts[index % parts.Length]);
    }

    void Write(EditText[] fields, double[] values)
    {
        foreach (var (editText, value) in fields.Zip(values))
            editText.SetText(written[editText] = FourDecimals(value));
    }
}
