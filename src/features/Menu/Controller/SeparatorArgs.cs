namespace Tamu.Interface.Menu;

/// <summary>Where a row stands in its section. First and last count visible rows only; the neighbours may be hidden.</summary>
public readonly record struct SeparatorArgs(
    int Index, bool IsFirstItem, bool IsLastItem, IMenuItem? CurrentItem, IMenuItem? PreviousItem, IMenuItem? NextItem);
