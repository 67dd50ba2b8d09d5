/*
 * Runs the title menu as one routine that ends with a choice. Init looks up the parts and wires
 * the buttons, and must come before Show, which uses mainMenuCg without a null check. Show clears
 * clickResult and then waits on it; a button's handler fills it through Choose, which lets the
 * routine go on to slide the boards away. The choice stays readable in ClickResult until the next
 * Show clears it.
 */
using System.Collections;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Services;

namespace Corvella.Game.Title;

/// <summary>The title menu: three signboards slide in, wait for one to be chosen, and slide away.</summary>
public partial class MainMenuBehavior : Component
{
    public const string StoryChoice = "Story", TalkChoice = "Talk", CollectionChoice = "Collection";
    public const string ClickSound = "click2";

    /// <summary>Where a board rests, and where it waits out of view to the right.</summary>
    public const float ShownX = -185, HiddenX = 210;
    public const float SlideSeconds = 0.4f, SlideStagger = 0.2f, ChosenSlideSeconds = 0.6f, ChosenDelay = 0.8f;

    public Node? interactionNewTagObj;
    public Button? storyBtn;
    public Button? interactionBtn;
    public Button? collectionBtn;
    public Node? collectionNewTagObj;
    public CanvasGroup mainMenuCg = null!;

    /// <summary>The menu's own player; kept for scene wiring, never played.</summary>
    public TimelinePlayer? director;

    string? clickResult;

    public string? ClickResult => clickResult;

    public virtual void Init()
    {
        interactionNewTagObj = Node.Find("Interaction/NewTag/");
        storyBtn = Node.Find("Story/")?.GetComponent<Button>();
        interactionBtn = Node.Find("Interaction/")?.GetComponent<Button>();
        collectionBtn = Node.Find("Collection/")?.GetComponent<Button>();
        collectionNewTagObj = Node.Find("Collection/NewTag/");
        // Adds a group when the node has none, so Show and the back action can rely on mainMenuCg
        // once Init has run.
        mainMenuCg = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        director = GetComponent<TimelinePlayer>();
        storyBtn?.OnClick.AddListener(onStoryBtnClicked);
        interactionBtn?.OnClick.AddListener(onTalkBtnClicked);
        collectionBtn?.OnClick.AddListener(onCollectionBtnClicked);
    }

    public IEnumerator Show(bool interactionNewTag, bool collectionNewTag)
    {
        interactionNewTagObj?.SetActive(interactionNewTag);
        collectionNewTagObj?.SetActive(collectionNewTag);
        clickResult = null;
        Node.SetActive(true);
        // Blocks clicks while the boards move, and also keeps onCancel from asking to quit, since
        // that returns early when the group is not interactable.
        mainMenuCg.Interactable = false;

        var boards = Boards();
        for (var i = 0; i < boards.Length; i++)
        {
            var board = boards[i].Node;
            board.AnchoredPosition = board.AnchoredPosition with { X = HiddenX };
            board.TweenAnchoredX(ShownX, SlideSeconds).SetEase(Ease.OutSine).SetDelay(i * SlideStagger);
        }
        // With three boards the last starts after 0.4 s and slides for 0.4 s, so all rest by 0.8
        // s, before input opens at 1 s.
        yield return Wait.Seconds(1);
        mainMenuCg.Interactable = true;
        yield return Wait.Until(() => clickResult != null);

        mainMenuCg.Interactable = false;
        var chosen = ChosenBoard(boards);
        var n = 0;
        foreach (var b in boards)
        {
            if (b == chosen) continue;
            // The counter moves on only for boards that were not chosen: choosing the middle one
            // gives delays of 0 and 0.2 s, without a gap for the skipped board.
            b.Node.TweenAnchoredX(HiddenX, SlideSeconds).SetEase(Ease.OutSine).SetDelay(n++ * SlideStagger);
        }
        chosen?.Node.TweenAnchoredX(HiddenX, ChosenSlideSeconds).SetEase(Ease.OutSine).SetDelay(ChosenDelay);
        yield return Wait.Seconds(1.2f);
        Node.SetActive(false);
    }

    /// <summary>
    /// OfType drops buttons that Init did not find, so the others close up in the stagger and the
    /// loops in Show need no null checks.
    /// </summary>
    Button[] Boards() => new[] { storyBtn, interactionBtn, collectionBtn }.OfType<Button>().ToArray();

    Button? ChosenBoard(Button[] boards) => clickResult switch
    {
        StoryChoice => storyBtn,
        TalkChoice => interactionBtn,
        CollectionChoice => collectionBtn,
        _ => null,
    };

    public void onStoryBtnClicked() => Choose(StoryChoice);

    public void onTalkBtnClicked() => Choose(TalkChoice);

    public void onCollectionBtnClicked() => Choose(CollectionChoice);

    void Choose(string choice)
    {
        AudioManager.Instance?.PlaySE(ClickSound, AudioManager.SE_CHANNEL_UI);
        // Show's wait ends once this is non-null; the handler itself moves no board.
        clickResult = choice;
    }
}
