namespace Tamu.Interface;

/// <summary>An item with the score that a lookup gave it.</summary>
public readonly record struct SearchPriority(SearchItem SearchItem, int Value);
