namespace Corvella.Game.Story;

/// <summary>What the typewriter asks of its dialogue box: whether the player clicked, and to forget that click.</summary>
public interface IWritterInput
{
    bool IsClicked();

    void ClearClickState();
}
