/*
 * Draws one stage card from the player's record, the stage table and the piece count. Init caches
 * the child parts and the cost; UpdateState then redraws everything, and the chapter page calls it
 * at each opening. The node's name serves as the stage key, and the page assigns it after Init, so
 * UpdateState is valid only once both are done. The page also reads Cost on a click, to apply the
 * same open test as the card.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>One stage on the chapter page: its preview, its ending marks, its title or "???" while locked.</summary>
public sealed class SenarioItemBehavior : Component
{
    public const string LockedTitle = "???";
    public const string CompleteTagPath = "CompleteTag/";
    public const string PreviewPath = "Window/fg/";
    public const string EndingsPath = "Endings/";
    public const string TitlePath = "SenarioTitle/";
    public const string FramePath = "Frame";
    public const string NumberPath = "Number";
    public const string OpenFrame = "UI/Title/stage_card";
    public const string LockedFrame = "UI/Title/stage_card_locked";

    public Node? completeTagObj;
    public Image? fgImg;
    /// <summary>
    /// Ending images in child order; the record's achievements fill them from the first on.
    /// </summary>
    public List<Image> eImgs = new();
    public Label? senarioTitleText;

    int cost;

    /// <summary>The pieces this stage needs: its chapter's requirement.</summary>
    public int Cost => cost;

    public void Init(int cost)
    {
        completeTagObj = Node.Find(CompleteTagPath);
        fgImg = Node.Find(PreviewPath)?.GetComponent<Image>();
        // Emptied first so that a repeated Init does not list the same images twice.
        eImgs.Clear();
        if (Node.Find(EndingsPath) is { } endings)
        {
            foreach (var child in endings.Children)
            {
                if (child.GetComponent<Image>() is { } img) eImgs.Add(img);
                // Hides each child, even one without an image. UpdateState only switches marks on,
                // so this is what keeps surplus ones out of sight.
                child.SetActive(false);
            }
        }
        this.cost = cost;
        senarioTitleText = Node.Find(TitlePath)?.GetComponent<Label>();
    }

    public void UpdateState()
    {
        var key = Node.Name;
        var record = GlobalData.Instance?.StageDataDic.GetValueOrDefault(key);
        var found = 0;
        var marks = 0;
        foreach (var (_, got) in record?.Achievement ?? [])
        {
            if (marks < eImgs.Count)
            {
                eImgs[marks].Node.SetActive(true);
                eImgs[marks].Sprite = TitleAtlas.StagePreview(got ? TitleAtlas.FoundMark : TitleAtlas.NotFoundMark);
            }
            // Counts past the last image too, so found covers achievements that have no mark. With
            // 2 images and 3 achievements of which 2 are got, both images show, found is 2, and 2
            // of 3 leaves the stage incomplete.
            marks++;
            if (got) found++;
        }
        // Needs a record, each achievement got and the hidden one as well. A record with no
        // achievements passes the count test as 0 == 0, so HiddenGot alone decides.
        completeTagObj?.SetActive(record != null && found == record.Achievement.Count && record.HiddenGot);
        // Set for locked stages too; only the title and frame depend on the lock.
        if (fgImg != null) fgImg.Sprite = TitleAtlas.StagePreview(key + TitleAtlas.PreviewSuffix);
        // A missing record counts as 0 pieces. At a cost of 5, 4 pieces leave the stage locked and
        // 5 open it.
        var open = ChapterSelectionRules.IsOpen(GlobalData.Instance?.Piece.GetValue() ?? 0, cost);
        // An open stage that is absent from the table also reads "???", though its frame is the
        // open one.
        if (senarioTitleText != null)
            senarioTitleText.Text = open && GlobalDB.StageData.TryGetValue(key, out var stage) ? stage.title.Translate() : LockedTitle;
        if (Node.Find(FramePath)?.GetComponent<Image>() is { } frame)
            frame.Sprite = Engine.Runtime.Resources.Sprite(open ? OpenFrame : LockedFrame);
        if (Node.Find(NumberPath)?.GetComponent<Label>() is { } number)
            number.Text = Utils.GetStageIndex(key) ?? "";
    }
}
