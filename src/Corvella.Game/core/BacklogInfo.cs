namespace Corvella.Game.Core;

/// <summary>One line of the dialogue history: who spoke, what, and the voice clip to replay.</summary>
public sealed class BacklogInfo
{
    public string name = "";
    public string text = "";
    public string voice = "";
}
