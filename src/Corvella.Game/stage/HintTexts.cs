using System.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>The three hint texts of a stage: the truth ending (with where the hidden thing is) and the two hidden endings.</summary>
// Lines end in a bare line feed on every machine, which is what labels break on.
public sealed record HintTexts(string Answer, string Hidden1, string Hidden2)
{
    public const string FusionHeading = "<gradient=紫>合成</gradient>";
    public const string SlotLine = "插槽{0}:";
    public const string EmptySlot = "空";
    public const string FragmentsHeading = "<gradient=蓝>记忆碎片:</gradient>";
    public const string HiddenHeading = "<gradient=紫>隐藏怪手:</gradient>";

    const int TextCapacity = 200;

    /// <summary>Builds the texts of stage <paramref name="stageKey"/> from the tables, in the current language.</summary>
    public static HintTexts Build(string stageKey)
    {
        var prefix = stageKey + "_";
        var recipes = RecipesByEnding(prefix);
        var itemsByPage = ItemsByPage(prefix);
        string answer = "", hidden1 = "", hidden2 = "";
        var text = new StringBuilder(TextCapacity);
        foreach (var (ending, pairs) in recipes)
        {
            if (!GlobalDB.EndingData.TryGetValue(ending, out var row)) continue;
            text.Clear();
            var used = AppendRecipes(text, pairs);
            AppendFragments(text, used, itemsByPage);
            switch (row.Catagory)
            {
                case EndingCatagory.Truth:
                    text.Append('\n').Append(HiddenHeading.Translate()).Append('\n');
                    var stage = GlobalDB.StageData.GetValueOrDefault(stageKey);
                    text.Append((stage?.hiddenhint ?? "").Translate()).Append('\n');
                    answer = text.ToString();
                    break;
                case EndingCatagory.Ext1:
                    hidden1 = text.ToString();
                    break;
                case EndingCatagory.Ext2:
                    hidden2 = text.ToString();
                    break;
            }
        }
        return new HintTexts(answer, hidden1, hidden2);
    }

    /// <summary>For each ending, in the order endings first appear, the slots that yield it and with which items.</summary>
    static OrderedDictionary<string, List<(string Slot, List<string> Items)>> RecipesByEnding(string prefix)
    {
        var byEnding = new OrderedDictionary<string, List<(string, List<string>)>>();
        foreach (var slot in GlobalDB.SlotData.Values.Where(s => s.ID.Contains(prefix, StringComparison.Ordinal)))
        {
            foreach (var (ending, recipe) in slot.EndingInfo)
            {
                if (!byEnding.TryGetValue(ending, out var list)) byEnding[ending] = list = new();
                list.Add((slot.ID, recipe.Inv));
            }
        }
        return byEnding;
    }

    /// <summary>For each page, in the order pages first appear, the items its hotspots give.</summary>
    static OrderedDictionary<string, List<string>> ItemsByPage(string prefix)
    {
        var byPage = new OrderedDictionary<string, List<string>>();
        foreach (var widget in GlobalDB.WidgetData.Values)
        {
            if (!widget.id.StartsWith(prefix, StringComparison.Ordinal) || string.IsNullOrEmpty(widget.inv)) continue;
            var item = GlobalDB.InvData.TryGetValue(widget.inv, out var inv) ? inv.id : widget.inv;
            if (!byPage.TryGetValue(widget.page, out var list)) byPage[widget.page] = list = new();
            list.Add(item);
        }
        return byPage;
    }

    /// <summary>"Slot A: item+item" lines; returns the items named, each once, in the order first named.</summary>
    static List<string> AppendRecipes(StringBuilder text, List<(string Slot, List<string> Items)> pairs)
    {
        text.Append(FusionHeading.Translate()).Append('\n');
        var used = new List<string>();
        var letter = "";
        foreach (var (slot, items) in pairs)
        {
            // A slot numbered past 4 has no letter of its own and keeps the one before it.
            letter = SlotLetter(slot) ?? letter;
            text.Append(string.Format(SlotLine.Translate(), letter));
            if (items.Count == 0)
            {
                text.Append(EmptySlot.Translate()).Append('\n');
                continue;
            }
            for (var i = 0; i < items.Count; i++)
            {
                if (i > 0) text.Append('+');
                text.Append(ItemName(items[i]));
                if (!used.Contains(items[i])) used.Add(items[i]);
            }
            text.Append('\n');
        }
        return used;
    }

    /// <summary>The pages where the named items are found, each page with its items in the order they were named.</summary>
    static void AppendFragments(StringBuilder text, List<string> used, OrderedDictionary<string, List<string>> itemsByPage)
    {
        text.Append('\n').Append(FragmentsHeading.Translate()).Append('\n');
        foreach (var (page, items) in itemsByPage)
        {
            var found = used.Where(items.Contains).ToArray();
            if (found.Length == 0) continue;
            text.Append(page).Append(':').AppendJoin(",", found.Select(ItemName)).Append('\n');
        }
    }

    public static string? SlotLetter(string slotId) => slotId.Length == 0 ? null : slotId[^1] switch
    {
        '1' => "A",
        '2' => "B",
        '3' => "C",
        '4' => "D",
        _ => null,
    };

    static string ItemName(string id) => (GlobalDB.InvData.TryGetValue(id, out var row) ? row.name : id).Translate();
}
