/*
 * Instantiates the game's own particle templates and compares the loaded effect with the expected
 * shape, palette size and burst, so a change to a preset's values needs the matching row changed
 * too.
 */
using Corvella.Engine.Animation.Particles;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tests.Input;

namespace Corvella.Engine.Tests.Animation.Particles;

public sealed class ParticlePresetTests : UiTest
{
    [Theory]
    [InlineData("Prefabs/Vfx/Confetti", ParticleShape.Confetti, 6, 90)]
    [InlineData("Prefabs/Vfx/Sparkle", ParticleShape.Sparkle, 3, 14)]
    public void A_preset_written_in_a_template_plays_its_first_burst_when_shown(string template, ParticleShape shape,
        int colours, int burst)
    {
        Content.Root = SkeletonFixture.GameContent;

        var fx = Content.Instantiate(template, Root()).GetComponent<ParticleEffect>()!;

        Assert.Equal(shape, fx.Shape);
        Assert.Equal(colours, fx.Palette.Length);
        // No step has run, so only the burst counts.
        Assert.Equal(burst, fx.ParticleCount);
    }
}
