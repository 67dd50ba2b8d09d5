namespace Corvella.Game.Core;

/// <summary>One line of the dialogue history: who spoke, what, and the voice clip to replay.</summary>
public sealed class BacklogInfo
{
    /// <summary>The speaker as the caller stored it; translated when shown.</summary>
    public string Name = "";

    /// <summary>The line as it was shown, already translated.</summary>
    public string Story = "";

    /// <summary>The voice clip key; empty for a line without voice.</summary>
    public string Voice = "";
}
