namespace Corvella.Game.Dev;

/// <summary>A sample record for trying lists and tables out.</summary>
public sealed record StudentScore(int ID, string Name, string Course, float Score, string Term);
