namespace Corvella.Game.Data;

/// <summary>Music played as an intro clip followed by a looping clip.</summary>
public readonly record struct BgmClips(string Intro, string Loop);
