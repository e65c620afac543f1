/*
 * Serves menu tests as the controller behind the view, with its values held in plain properties.
 * InitParameters ties the names used in descriptions to those properties through getters and
 * setters, so a test can set a value, let the menu change it and read it back. Actions go into
 * Performed, and the names put in Hidden and Disabled decide which rows show and which can be
 * used.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu.Tests;

/// <summary>A controller with one value of each type, which writes down what it is asked to do.</summary>
sealed class RecordingMenuController : MenuControllerBase
{
    public bool Sound { get; set; }

    public int Units { get; set; }

    public string Tab { get; set; } = "0";

    public float Volume { get; set; } = 0.25f;

    public FloatRange Range { get; set; } = new(0.25f, 0.5f);

    public int Saves { get; private set; }

    public NewMenuView? View { get; set; }

    /// <summary>Each as "name:parameter".</summary>
    public List<string> Performed { get; } = [];

    /// <summary>
    /// Null is allowed as a member, so entries without a name can be hidden too.
    /// </summary>
    public HashSet<string?> Hidden { get; } = [];

    public HashSet<string?> Disabled { get; } = [];

    public override float DefaultItemHeight => 56;

    public override float DefaultSectionHeaderHeight => 0;

    public override bool UseDefaultRootTitleBar => true;

    public override string GetMenuSectionHeaderPath => "HeaderMenu";

    public static bool Flag(JsonObject entry, string key) => GetBool(entry, key);

    public override bool IsItemVisible(string? name) => !Hidden.Contains(name);

    public override bool IsItemEnabled(string? name) => !Disabled.Contains(name);

    public override void PerformAction(string? name, string? parameter)
    {
        Performed.Add($"{name}:{parameter}");
        // While a view is set, only the two navigation actions go on to the base class. Others,
        // such as "Go", are just written down and need no entry in MenuActions.
        if (View is null || name is "OpenItem" or "ScrollToRow")
            base.PerformAction(name, parameter);
    }

    /// <summary>
    /// A null parameter counts as accepted, since null?.Contains gives null, which is not true.
    /// </summary>
    public override bool PerformResultAction(string? name, string? parameter) => parameter?.Contains("refused") != true;

    protected override void SaveStates() => Saves++;

    protected override void InitParameters()
    {
        // Both names share one parameter object, so a change through "Locked" is a change of Sound
        // as well.
        BoolParameters["Sound"] = BoolParameters["Locked"] = new(() => Sound, value => Sound = value);
        IntParameters["Units"] = new(() => Units, value => Units = value);
        StringParameters["Tab"] = new(() => Tab, value => Tab = value);
        FloatParameters["Volume"] = new(() => Volume, value => Volume = value);
        FloatRangeParameters["Range"] = new(() => Range, value => Range = value);
        StringParameters["Language"] = new(() => "English");
        StringParameters["LanguageComment"] = new(() => "As the system");
        StringParameters["Location"] = new(() => "Greenwich");
        StringParameters["LocationComment"] = new(() => "51°29′ N, 0°00′ W");
        StringParameters["ReminderAlert"] = new(() => "An hour before");
        // View is read when the action runs, not when it is registered, so the parameters may be
        // set up before there is a view.
        MenuActions["OpenItem"] = list => View!.OpenItem(list);
        MenuActions["ScrollToRow"] = row => View!.ScrollToRow(int.Parse(row!, CultureInfo.InvariantCulture));
    }
}
