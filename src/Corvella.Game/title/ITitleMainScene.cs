namespace Corvella.Game.Title;

/// <summary>The title's stage behind its character, which full-screen pages hide while they cover it.</summary>
public interface ITitleMainScene
{
    void HideMainScene();

    void ShowMainScene();
}
