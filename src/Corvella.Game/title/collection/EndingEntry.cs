namespace Corvella.Game.Title;

/// <summary>One ending as the collection lists it.</summary>
public readonly record struct EndingEntry(string Key, bool Truth, bool Found);
