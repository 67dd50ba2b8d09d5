/*
 * Shows the player record's statistics and animates the badge. UpdatePage takes its values from
 * CollectionRules and sets the badge, the decoration and the text. OnEnable starts the shine only
 * if it finds the badge active, so it depends on the state UpdatePage last set.
 */
using System.Globalization;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The statistics tab: the counters and clear status as one text, a decoration, and the standard-mode badge.</summary>
public sealed class StatsPageBehavior : Component
{
    public const string ShineValue = "progress";
    public const float ShineSeconds = 2;
    public const float ShineFirstDelay = 4;
    public const string BadgeArtPath = "ImageText";

    public Label? desc;
    public Node? mouseYokuri;
    public Node? normalYokuri;
    public Node? masterBonus;

    public void Init()
    {
    }

    public void UpdatePage()
    {
        if (GlobalData.Instance is not { } record) return;
        masterBonus?.SetActive(CollectionRules.ShowsMasterBonus(record));
        // The two decorations exclude each other: stamina 99 shows normalYokuri, 100 shows
        // mouseYokuri.
        var rich = record.Sta.GetValue() >= CollectionRules.RichStamina;
        normalYokuri?.SetActive(!rich);
        mouseYokuri?.SetActive(rich);
        if (desc == null) return;
        var format = CollectionRules.StatsFormat();
        // The arguments must keep the order of {0} to {5} in StatsFormat, which translations
        // share. Rate truncates, so 3 successes in 8 tries read 37.
        desc.Text = string.Format(CultureInfo.InvariantCulture, format,
            record.FusionCount, CollectionRules.Rate(record.FusionSuccessCount, record.FusionCount),
            record.JudgeCount, CollectionRules.Rate(record.JudgeSuccessCount, record.JudgeCount),
            CollectionRules.HiddenFinds(record), CollectionRules.Status(record).Translate());
    }

    // The badge's shine sweeps every 2 s, the first time 4 s after the tab shows.
    protected override void OnEnable()
    {
        if (masterBonus is not { ActiveSelf: true } || masterBonus.Find(BadgeArtPath)?.GetComponent<Image>()?.Material is not { } material) return;
        material.SetFloat(ShineValue, 0);
        // The earlier tween loops without end, so without this each return to the tab would add
        // another one writing the same value. SetTarget below is what ties the tween to the
        // material for this call.
        Engine.Runtime.Tweens.KillTarget(material, false);
        Tweens.To(() => material.GetFloat(ShineValue), v => material.SetFloat(ShineValue, v), 1, ShineSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetDelay(ShineFirstDelay).SetTarget(material);
    }
}
