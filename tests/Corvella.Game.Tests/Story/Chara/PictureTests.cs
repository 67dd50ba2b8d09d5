/*
 * Checks what the character looks like: the sprites behind each face, the picture its rig renders,
 * colour tweens on the model, and BlinkEyes on a flat image. The face checks compare sprite names
 * in the skeleton data, while the rig check reads pixels. The tween and blink checks run the
 * host's clock and compare the result after a known time.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Game.Story.Chara;
using SkiaSharp;

namespace Corvella.Game.Tests.Story.Chara;

public class PictureTests
{
    /// <summary>Every face the talk scenes name; "正常" is the portraits' default and is "普通" by another name.</summary>
    public static readonly string[] SceneFaces = ["普通", "小高兴", "高兴", "生气", "痴女", "小害羞", "气哭", "委屈", "坏笑", "得意", "冷汗"];

    public static TheoryData<string> Pictures => new() { "阿羽-普通", "阿羽-散发" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_scene_face_of_both_pictures_draws_its_own_brows_eyes_and_mouth(string picture)
    {
        using var f = new CharacterFixture(picture);
        var looks = new Dictionary<string, string>();
        // "正常" has to come last. It shares its art with "普通", so placed earlier it would make "普通"
        // fail the check for distinct looks.
        foreach (var face in SceneFaces.Append("正常"))
        {
            f.Character.SetFace(face);
            Assert.Equal((face + ".b", face + ".e0", face + ".m0"), (f.Bow, f.Eyes, f.Mouth));
            // The seven sprite names joined make one key per face, so two faces may share some
            // parts but not all seven.
            var art = string.Join("|", new[] { ".b", ".e0", ".e1", ".e2", ".m0", ".m1", ".m2" }
                .Select(p => f.Character.skAnim!.Data!.Attachments[face + p].Sprite));
            if (face != "正常") Assert.False(looks.ContainsValue(art), $"{face} looks like {looks.FirstOrDefault(l => l.Value == art).Key}");
            looks[face] = art;
        }
        Assert.Equal(looks["普通"], looks["正常"]);
    }

    [Fact]
    public void The_rig_draws_her_into_the_picture_and_hiding_it_stops_that()
    {
        using var f = new CharacterFixture();
        var rig = f.Character.rtObj!;
        Assert.Equal(Game.Global.OffScreenRTRoot ?? null, rig.Parent);
        Assert.Same(rig.GetComponentInChildren<Corvella.Engine.Rendering.Effects.RenderTexture>(), f.Character.image!.Texture);

        // Drawing a frame is what fills the render texture; the captured screen itself is not
        // needed.
        f.Host.Capture().Dispose();
        var picture = f.Character.image.Texture!.Image!;
        using var bitmap = SKBitmap.FromImage(picture);
        // Her skirt is plum in the middle of the picture, and the corners are empty.
        Assert.True(bitmap.GetPixel(bitmap.Width / 2, bitmap.Height * 7 / 10).Alpha > 200);
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);

        f.Character.HideRtObj();
        Assert.False(rig.ActiveSelf);
        f.Character.ShowRtObj();
        Assert.True(rig.ActiveSelf);
    }

    [Fact]
    public void The_tint_tweens_colour_and_fade_the_model()
    {
        using var f = new CharacterFixture();
        var model = f.Character.skAnim!;
        model.DoColor(new SKColor(112, 66, 20), 0.5f);
        // Runs a little past the tween's 0.5 s, so the final colour is compared and not one on the
        // way.
        f.Host.RunFor(0.6);
        Assert.Equal(new SKColor(112, 66, 20), f.Character.GetColor());
        model.DoFade(0, 0.3f);
        f.Host.RunFor(0.4);
        // The fade changes alpha alone; red, green and blue keep the tint set before.
        Assert.Equal(new SKColor(112, 66, 20, 0), model.Color);
    }

    [Fact]
    public void Blinking_a_flat_picture_with_four_frames_goes_there_and_back_in_a_tenth_then_waits_five_to_ten_seconds()
    {
        using var f = new CharacterFixture();
        // Math.Min gives e0, e1, e2, e2. The last is then replaced by a sprite from another face,
        // because IndexOf could not tell two equal frames apart.
        var frames = Enumerable.Range(0, 4).Select(i => Runtime().Sprite($"Characters/ayu/stand#normal.e{Math.Min(i, 2)}")!).ToList();
        frames[3] = Runtime().Sprite("Characters/ayu/stand#sad.e2")!;
        var node = new Node("Eyes");
        var image = new Image();
        node.AddComponent(image);
        var blink = new BlinkEyes { eyesPatch = frames };
        // The node is off while the component is added and the parent set, so blinking starts when
        // the node is switched on in the tree.
        node.SetActive(false);
        node.AddComponent(blink);
        node.SetParent(Game.Global.UIRoot);
        node.SetActive(true);

        var seen = f.Watch(() => frames.IndexOf(image.Sprite!).ToString(), 25);
        var first = seen.TakeWhile(s => s.Attachment != "0").Select(s => s.Attachment).Append("0");
        Assert.Equal(["1", "2", "3", "2", "1", "0"], first);
        // Frame 1 appears twice in a blink, going and coming back. The one that follows frame 0,
        // or opens the list, is the start.
        var starts = seen.Where((s, i) => s.Attachment == "1" && (i == 0 || seen[i - 1].Attachment == "0")).Select(s => s.Time).ToList();
        // At the longest spacing accepted below, 10.14 s, starts fall near 0, 10.14 and 20.28 s,
        // so 25 s holds three.
        Assert.True(starts.Count >= 3, $"{starts.Count} blinks");
        foreach (var (a, b) in starts.Zip(starts.Skip(1))) Assert.InRange(b - a, 5 + 0.1 - 0.02, 10 + 0.1 + 0.04);
        // Counted from the start of the watch, so it includes the wait before frame 1: six
        // changes, each after one wait.
        var ends = seen.Select((s, i) => (s, i)).First(x => x.s.Attachment == "0").s.Time;
        // Six waits of 0.025 s, each rounded up to a whole frame of the host.
        Assert.InRange(ends, 0.15 - 0.001, 0.15 + 6 * HeadlessHost.DefaultStep);
    }

    static ResourceCache Runtime() => Corvella.Engine.Runtime.Resources;
}
