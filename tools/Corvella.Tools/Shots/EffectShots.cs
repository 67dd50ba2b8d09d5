/*
 * Compares camera effects on one still background. Show builds the scene when there is none, sets
 * both effects and steps one frame; the camera is kept in a static field, so the entries share it
 * and can run in any order.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Tools.Shots;

/// <summary>
/// The title's night background under a camera with bloom and depth of field, each off and on, with a caption in
/// front of the camera that must stay sharp.
/// </summary>
static class EffectShots
{
    const string Background = "BG/Title/night";

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("fx_title_plain", h => Show(h, bloom: 0, dof: false)),
        ("fx_title_bloom", h => Show(h, bloom: 2, dof: false)),
        ("fx_title_dof", h => Show(h, bloom: 0, dof: true)),
        ("fx_title_bloom_dof", h => Show(h, bloom: 2, dof: true)),
    ];

    static Node? camera;

    static void Show(HeadlessHost h, float bloom, bool dof)
    {
        // Build adds two roots, so it runs only when there is no live camera; a destroyed one
        // counts as none.
        if (camera == null || camera.IsDestroyed) camera = Build();
        // Both effects are set on every call, so nothing carries over from the entry before.
        camera.GetComponent<Bloom>()!.Intensity = bloom;
        camera.GetComponent<DepthOfField>()!.Active = dof;
        h.Step();
    }

    static Node Build()
    {
        var camera = new Node("EffectsCamera") { SortOrder = 2000 };
        camera.Stretch();
        camera.AddComponent<VolumeProfile>();
        camera.AddComponent<Bloom>();
        camera.AddComponent<DepthOfField>();
        var sky = camera.AddChild("Sky");
        sky.Stretch();
        sky.AddComponent<Engine.Controls.Image>().Sprite = Runtime.Resources.Sprite(Background);
        Runtime.SceneGraph.AddRoot(camera);

        // A root of its own, sorted at 2001 just above the camera's 2000. As a child of the camera
        // the caption would be blurred and bloomed with the sky.
        var front = new Node("EffectsCaption") { SortOrder = 2001 };
        front.Stretch();
        var caption = front.AddChild("Caption");
        caption.AnchoredPosition = new System.Numerics.Vector2(0, -420);
        caption.SizeDelta = new System.Numerics.Vector2(600, 90);
        var label = caption.AddComponent<Label>();
        label.Text = "鸦羽姑娘".Translate();
        label.FontSize = 64;
        label.Color = new SKColor(0xf6, 0xef, 0xe0);
        label.Alignment = TextAlignment.MiddleCenter;
        Runtime.SceneGraph.AddRoot(front);
        return camera;
    }
}
