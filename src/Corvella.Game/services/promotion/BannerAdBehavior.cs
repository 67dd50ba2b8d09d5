using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;

namespace Corvella.Game.Services.Promotion;

/// <summary>A banner for another of our works; no flow places one, a scene may.</summary>
public sealed class BannerAdBehavior : Component, IPointerClickHandler
{
    public const string BannerLink = "banner";

    public Button? closeButton;
    public Sprite? gpBanner;

    /// <summary>A second picture kept with the banner; not shown.</summary>
    public Sprite? cnBanner;

    protected override void OnStart()
    {
        closeButton?.OnClick.AddListener(() => Node.SetActive(false));
        if (GetComponent<Image>() is { } image) image.Sprite = gpBanner;
    }

    public void OnPointerClick(PointerEventData e) => LinkPages.Open(BannerLink);
}
