using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Story.Transitions;
using SkiaSharp;

namespace Corvella.Game.Tests.Story.Transitions;

/// <summary>The title with its snapshot image, and a red card over the whole screen to photograph and take away.</summary>
sealed class TransitionFixture : IDisposable
{
    public const string Template = "Prefabs/Title/SnapshotImage";

    public TransitionFixture()
    {
        Host = Game.Boot();
        Host.FailOnError = true;
        Host.ReachTitle();
        Snap = Utils.LoadPrefabAndGetComp<RenderTextureBehavior>(Template, null)!;
        Card = GlobalBehavior.Instance!.UIRoot!.AddChild("Card");
        Card.AnchorMin = Vector2.Zero;
        Card.AnchorMax = Vector2.One;
        Card.Stretch();
        Card.AddComponent<Image>().Color = SKColors.Red;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RenderTextureBehavior Snap { get; }

    public Node Card { get; }

    /// <summary>The red card is photographed and then taken away, so only the picture still shows it.</summary>
    public void SnapTheCardAndRemoveIt()
    {
        Snap.SnapShot();
        Node.Destroy(Card);
        Host.Step();
    }

    /// <summary>The colour on screen at a point given as fractions of the width and of the height from the top.</summary>
    public SKColor Pixel(float x, float y)
    {
        using var shot = Host.Capture(180, 360);
        return shot.GetPixel((int)(x * 179), (int)(y * 359));
    }

    public static bool IsRed(SKColor c) => c.Red > 200 && c.Green < 60 && c.Blue < 60;

    public void Dispose() => Host.Dispose();
}
