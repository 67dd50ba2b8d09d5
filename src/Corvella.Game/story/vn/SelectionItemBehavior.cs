using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Story.Vn;

/// <summary>Hands out the parts of one choice item, for code that restyles an item; the choice flow itself does not need it.</summary>
public sealed class SelectionItemBehavior : Component
{
    public Button? Btn { get; private set; }
    public Node? Entity { get; private set; }
    public Image? BG { get; private set; }
    public Label? Text { get; private set; }
    public CanvasGroup? CG { get; private set; }

    public void Init()
    {
        Btn = Node.GetComponentInChildren<Button>(includeInactive: true);
        Entity = Node.Find("Entity");
        BG = Node.Find("Entity/BG")?.GetComponent<Image>();
        Text = Node.Find("Entity/Text")?.GetComponent<Label>();
        CG = GetComponent<CanvasGroup>();
    }
}
