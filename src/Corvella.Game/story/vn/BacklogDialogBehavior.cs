using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Story.Vn;

/// <summary>The dialogue history: every remembered line, oldest first, scrolled to the newest at the bottom.</summary>
public sealed class BacklogDialogBehavior : PopupDialog
{
    public const string TemplatePath = "Prefabs/Dialogs/BacklogDialog";

    /// <summary>The list scrolls to its end this long after opening, once the rows have been laid out.</summary>
    public const float ScrollToEndDelay = 0.1f;

    /// <summary>The scrolling list; hidden when there is nothing to list.</summary>
    public Node? contentViewport;

    /// <summary>Shown instead of the list when the history is empty.</summary>
    public Node? emptyText;

    /// <summary>The template of one row.</summary>
    public string itemTemplate = BacklogItemBehavior.TemplatePath;

    /// <summary>The scroll view that holds the rows.</summary>
    public ScrollRect? scrollRect;

    protected override void OnCreate()
    {
        base.OnCreate();
        windowLayerTag = SayDialogBaseBehavior.DialogLayer;
    }

    /// <summary>Fills the list from the run's history, shows the dialog and covers the main box.</summary>
    public void ShowDialog()
    {
        var queue = TmpData.Instance?.BacklogQueue;
        var any = queue is { Count: > 0 };
        contentViewport?.SetActive(any);
        emptyText?.SetActive(!any);
        if (any && contentRoot != null)
            foreach (var info in queue!)
                Utils.LoadPrefabAndGetComp<BacklogItemBehavior>(itemTemplate, contentRoot)?.SetData(info);
        CallLater(ScrollToEndDelay, scrollToEnd);
        Show();
        startShow();
        PushLayer(SayDialogBaseBehavior.DialogLayer);
    }

    /// <summary>The newest line at the bottom of the view.</summary>
    public void scrollToEnd()
    {
        if (scrollRect == null) return;
        scrollRect.StopMovement();
        scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { Y = 0 };
    }

    /// <summary>The rows shown, oldest first.</summary>
    public IReadOnlyList<BacklogItemBehavior> Rows =>
        contentRoot?.Children.Select(c => c.GetComponent<BacklogItemBehavior>()).OfType<BacklogItemBehavior>().ToArray() ?? [];
}
