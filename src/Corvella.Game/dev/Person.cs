namespace Corvella.Game.Dev;

/// <summary>A sample record for trying lists and tables out.</summary>
public sealed record Person(string FirstName, string LastName, int Age, int Page);
