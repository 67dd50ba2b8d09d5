namespace Corvella.Game.Services.Store;

/// <summary>What the game store's age-and-play-time service says back once it has started.</summary>
public readonly record struct StoreSdkResult(int Code, string? User);

/// <summary>The game store's age-and-play-time service, as the game uses it.</summary>
public interface IStoreSdk
{
    void Init(string gameId, bool portrait, Action<StoreSdkResult> listener);
}
