namespace Corvella.Engine.Platform;

/// <summary>Opens web pages in the user's browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused and false returned.</summary>
    bool Open(string url);
}
