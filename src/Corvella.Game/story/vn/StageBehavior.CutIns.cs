using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Story.Vn;

/// <summary>Picture cut-ins over the stage: their own template when there is one, else a picture of the atlas that fills in.</summary>
public sealed partial class StageBehavior
{
    public const string CutinFolder = "Prefabs/Cutins/";
    public const string CutinAtlas = "Prefabs/Cutins/CutinAtlas";
    public const float CutinInSeconds = 0.5f;
    public const float CutinOutSeconds = 0.3f;

    /// <summary>The frame shared by cut-ins without a template of their own; the stage's template names it.</summary>
    public string genericCutinTemplate = "";

    /// <summary>Shows a cut-in at an anchored position and gives back its object.</summary>
    public Node? ShowC(string key, Vector2 position)
    {
        var path = CutinFolder + key;
        Node? cutin;
        if (Engine.Scene.Xml.Content.TemplateExists(path))
        {
            cutin = Utils.LoadPrefabAndCopy(path, foregrounds);
            if (cutin?.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0;
                Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, CutinInSeconds).SetTarget(group);
            }
        }
        else
        {
            // Most cut-ins are plain pictures; they share one frame that unrolls them.
            Log.Warning("Load prefab fall:" + path);
            cutin = Utils.LoadPrefabAndCopy(genericCutinTemplate, foregrounds);
            if (cutin?.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            {
                image.Sprite = Runtime.Resources.SpriteExists(CutinAtlas + "#" + key) ? Utils.GetSpriteFromAtlasHeXie(CutinAtlas, key) : null;
                image.FillAmount = 0;
                Tweens.To(() => image.FillAmount, f => image.FillAmount = f, 1, CutinInSeconds).SetEase(Ease.InOutSine).SetTarget(image);
            }
        }
        if (cutin == null) return null;
        cutin.Name = key;
        cutin.AnchoredPosition = position;
        return cutin;
    }

    /// <summary>Takes away the first cut-in of that name: it fades, or rolls up, and is then gone.</summary>
    public void HideC(string key)
    {
        var cutin = foregrounds?.Children.FirstOrDefault(c => c.Name == key);
        if (cutin == null) return;
        Tween tween;
        if (cutin.GetComponent<CanvasGroup>() is { } group)
        {
            Runtime.Tweens.KillTarget(group, false);
            group.Alpha = 1;
            tween = Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, CutinOutSeconds).SetTarget(group);
        }
        else if (cutin.GetComponentInChildren<Image>(includeInactive: true) is { } image)
        {
            Runtime.Tweens.KillTarget(image, false);
            image.FillAmount = 1;
            tween = Tweens.To(() => image.FillAmount, f => image.FillAmount = f, 0, CutinOutSeconds).SetEase(Ease.InOutSine).SetTarget(image);
        }
        else
        {
            Node.Destroy(cutin);
            return;
        }
        // A second hide of the same name while this one runs finds the next cut-in, not this one again.
        cutin.Name = key + HidingSuffix;
        tween.OnComplete(() => Node.Destroy(cutin));
    }

    const string HidingSuffix = "#hiding";
}
