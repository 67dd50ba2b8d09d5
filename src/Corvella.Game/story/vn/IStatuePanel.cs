namespace Corvella.Game.Story.Vn;

/// <summary>The title's status panel that rides on the main box as its child "Status": shown once the box is set up.</summary>
public interface IStatuePanel
{
    void ShowPanel();
}
