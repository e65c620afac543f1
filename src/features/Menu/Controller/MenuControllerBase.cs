/*
 * Connects the menu's names to the app's state through dictionaries: typed parameters, each a
 * getter with an optional setter, and actions. The constructor has InitParameters fill them,
 * before any row can ask. GetValue and SetValue choose a table by their type argument through
 * TableOf, then look up the name with GetParameter or SetParameter. A failed read is logged and
 * answered with a default, while a write to a bad name throws. A successful write is followed by
 * an analytics event and, for most types, by SaveStates.
 */
using Tamu.Metrics;

namespace Tamu.Interface.Menu;

/// <summary>Answers the menu from tables of values and actions, which a derived controller fills.</summary>
public abstract partial class MenuControllerBase : IMenuController
{
    protected Dictionary<string, MenuParameter<bool>> BoolParameters = [];
    protected Dictionary<string, MenuParameter<string>> StringParameters = [];
    protected Dictionary<string, MenuParameter<int>> IntParameters = [];
    protected Dictionary<string, MenuParameter<float>> FloatParameters = [];
    protected Dictionary<string, MenuParameter<FloatRange>> FloatRangeParameters = [];
    protected Dictionary<string, Action<string?>> MenuActions = [];
    protected Dictionary<string, Func<string?, bool>> MenuResultActions = [];

    /// <summary>
    /// The tables are already created when this runs, because field initializers come before
    /// constructor bodies. What the derived constructor's body assigns is still unset, so
    /// InitParameters may capture it in a getter or setter but must not read it yet.
    /// </summary>
    protected MenuControllerBase() => InitParameters();

    public event Action? OrientationChanged;

    public abstract float DefaultItemHeight { get; }

    public abstract float DefaultSectionHeaderHeight { get; }

    public abstract bool UseDefaultRootTitleBar { get; }

    public abstract string GetMenuSectionHeaderPath { get; }

    public virtual bool IsItemEnabled(string? name) => true;

    public virtual bool IsItemVisible(string? name) => true;

    /// <summary>
    /// Groups rows between full lines, where an empty row or a description ends a group. For rows
    /// A, B and C of which B has a description: A gets Full above and None below, B gets Bordered
    /// above and Full below, and C, following a description, gets Full on both sides.
    /// </summary>
    public virtual SeparatorState ItemSeparatorState(SeparatorPosition position, SeparatorArgs separatorArgs)
    {
        var (_, isFirst, isLast, item, previous, next) = separatorArgs;
        // A missing neighbour is null and fails both tests, so the first and last rows depend on
        // their flags.
        bool startsGroup = isFirst || previous is EmptyMenuItem || HasDescription(previous);
        bool endsGroup = isLast || next is EmptyMenuItem || HasDescription(item);
        if (position == SeparatorPosition.Top)
            return startsGroup ? SeparatorState.Full : SeparatorState.Bordered;
        return endsGroup ? SeparatorState.Full : SeparatorState.None;
    }

    public virtual void PerformAction(string? name, string? parameter)
    {
        if (name is not null && MenuActions.TryGetValue(name, out var action))
            action(parameter);
        else
            Log.Error("Invalid menu action: " + name);
    }

    public virtual bool PerformResultAction(string? name, string? parameter) => true;

    public virtual void PlayClick() { }

    public T? GetValue<T>(string? name)
    {
        if (TableOf<T>() is not { } table)
        {
            Log.Error($"MenuController.GetValue<T>: Unexpected type {typeof(T).Name}");
            return default;
        }

        try
        {
            // An unknown name throws here as well, so it is logged and answered just like a getter
            // that fails: with false, 0 or null.
            return GetParameter(name, table);
        }
        catch (Exception fault)
        {
            Log.Error($"MenuController.GetValue<T>: Couldn't convert {name}. {fault.Message}");
            return default;
        }
    }

    public void SetValue<T>(string? name, T value)
    {
        // A null value is refused here and logged, so it does not reach a setter.
        if (value is not null && TableOf<T>() is { } table)
            SetParameter(name, value, table);
        else
            Log.Error($"MenuController.SetValue<T>: Unexpected type {typeof(T).Name}");
    }

    /// <summary>Fills the tables. It runs before the body of the derived constructor.</summary>
    protected abstract void InitParameters();

    protected virtual void SaveStates() { }

    /// <summary>
    /// An event can be raised only inside the class that declares it, so derived controllers need
    /// this way in.
    /// </summary>
    protected void RaiseOrientationChanged() => OrientationChanged?.Invoke();

    protected static T GetParameter<T>(string? name, Dictionary<string, MenuParameter<T>> table) =>
        name is not null && table.TryGetValue(name, out var parameter) ? parameter.Getter() : throw InvalidParameter(name);

    protected void SetParameter<T>(string? name, T value, Dictionary<string, MenuParameter<T>> table)
    {
        // An unknown name and a parameter without a setter end in the same exception.
        if (name is null || table.GetValueOrDefault(name)?.Setter is not { } setter)
            throw InvalidParameter(name);
        // Comes first, so that SaveStates finds the new value; if the setter throws, nothing is
        // logged or saved.
        setter(value);
        LogMenuSettings(name, value?.ToString());

        // These change in every frame of a drag.
        if (value is not (float or FloatRange))
            SaveStates();
    }

    protected static void LogMenuSettings(string parameter, string? value) =>
        Analytics.LogEvent("Settings", parameter, value, useScreenAsParameter: false);

    static KeyNotFoundException InvalidParameter(string? name) => new("Invalid menu parameter: " + name);

    static bool HasDescription(IMenuItem? item) => item?.Control is { HasDescription: true };

    /// <summary>
    /// A cast succeeds only if T is exactly the table's value type, so at most one table answers:
    /// int finds IntParameters, while double falls through to null.
    /// </summary>
    Dictionary<string, MenuParameter<T>>? TableOf<T>() =>
        BoolParameters as Dictionary<string, MenuParameter<T>>
        ?? StringParameters as Dictionary<string, MenuParameter<T>>
        ?? IntParameters as Dictionary<string, MenuParameter<T>>
        ?? FloatParameters as Dictionary<string, MenuParameter<T>>
        ?? FloatRangeParameters as Dictionary<string, MenuParameter<T>>;
}
