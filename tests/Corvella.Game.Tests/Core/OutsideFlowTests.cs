using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Store;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Components;
using Corvella.Game.Ui.Localisation;
using SkiaSharp;

namespace Corvella.Game.Tests.Core;

/// <summary>The classes and members that the game's flows leave alone, tried on the running game.</summary>
public class OutsideFlowTests
{
    [Fact]
    public void Numbered_translations_come_from_a_file_and_its_phrases_and_a_bad_line_is_logged_and_raised()
    {
        // ContentOverlay supplies the csv files as name and text pairs. The names sheet has a
        // comment line, a blank line, a quoted comma and a backslash followed by n, one trap for
        // each parsing rule checked below.
        using var content = new ContentOverlay(
            ("translation/names.csv", "# the cast\n1,阿羽\n2,\"Moon, the cat\"\n\n3,line\\nbreak\n"),
            ("translation/names_Phrase.csv", "10,Good night\n"),
            ("translation/broken.csv", "1,ok\nx,not a number\n"));
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var texts = CsvUtils.ImportTranslation("names", LanguageSupported.EN);
        // Exact equality proves several rules at once: the comment and the blank line give no
        // entry, the quoted comma stays in its field, the two characters \n become a real line
        // break, and the phrase file's key 10 joins the same dictionary.
        Assert.Equal(new Dictionary<int, string> { [1] = "阿羽", [2] = "Moon, the cat", [3] = "line\nbreak", [10] = "Good night" }, texts);

        // The failing import logs before it throws, and the host must put up with that logged
        // error for the assertions to be reached.
        host.FailOnError = false;
        Assert.Throws<FormatException>(() => CsvUtils.ImportTranslation("broken", LanguageSupported.EN));
        Assert.Contains(host.LogLines, l => l.EndsWith("error from string: x", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_from_the_data_folder_becomes_a_sprite_a_broken_one_is_logged_and_a_snapshot_is_a_small_png()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        using (var bitmap = new SKBitmap(300, 200))
        {
            bitmap.Erase(SKColors.Teal);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            Runtime.Platform.Storage.Write("shot.png", png.AsSpan());
        }
        var sprite = Utils.LoadSpriteFromDisk("shot.png")!;
        // A picture of 300 by 200 pixels comes out as 3 by 2, so a hundred pixels make one unit.
        // The origin's Y below equals that height.
        Assert.Equal(new SKSize(3, 2), sprite.Size);
        Assert.Equal(new SKPoint(0, 2), sprite.Origin);
        Assert.Null(Utils.LoadSpriteFromDisk("missing.png"));

        // A missing file gave a plain null above while errors still counted. A file that exists
        // but does not decode also gives null, yet logs an error, hence the switch.
        host.FailOnError = false;
        Runtime.Platform.Storage.Write("junk.png", "no picture"u8);
        Assert.Null(Utils.LoadSpriteFromDisk("junk.png"));
        Assert.Contains(host.LogLines, l => l.EndsWith("Load Texture Failed,Path:junk.png", StringComparison.Ordinal));

        using var snapshot = SKBitmap.Decode(Utils.Snapshoot());
        Assert.Equal((Utils.SnapshotWidth, Utils.SnapshotHeight), (snapshot.Width, snapshot.Height));
        Assert.Equal(255, snapshot.GetPixel(128, 72).Alpha);
    }

    /// <summary>
    /// Counts how often it is asked and answers as told; true means that the window takes the key
    /// and leaves the stack.
    /// </summary>
    sealed class Closer(bool takes) : IShortCutHandler
    {
        public int Asked;

        public bool OnShortCutClicked()
        {
            Asked++;
            return takes;
        }
    }

    [Fact]
    public void A_key_press_asks_the_newest_window_which_leaves_when_it_takes_it_and_a_new_scene_empties_the_stack()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        Runtime.SceneGraph.AddRoot(new Node("ShortCuts"), persistent: true).AddComponent<ShortCutManager>();
        var older = new Closer(takes: true);
        var stubborn = new Closer(takes: false);
        ShortCutManager.RegistEscapableDialog(older);
        ShortCutManager.RegistEscapableDialog(stubborn);
        host.Key(Key.Escape);
        // Only the newest window is asked. It declines, so it stays on the stack, and the key is
        // not passed on to the older one.
        Assert.Equal((0, 1), (older.Asked, stubborn.Asked));
        Assert.Equal(2, ShortCutManager.Stack.Count);

        ShortCutManager.UnregistEscapableDialog(stubborn);
        host.Key(Key.Escape);
        // With the stubborn window unregistered the older one is on top. It takes the key and is
        // removed without an unregister call.
        Assert.Equal(1, older.Asked);
        Assert.Empty(ShortCutManager.Stack);

        ShortCutManager.RegistEscapableDialog(older);
        GlobalBehavior.Instance!.LoadSceneAndRunSenario("Dev/Widgets", "", "");
        host.RunUntil(() => Runtime.Scenes.Current == "Dev/Widgets", 10);
        // The scene's name can change before the stack is emptied, so one more step runs before
        // the check.
        host.Step();
        Assert.Empty(ShortCutManager.Stack);
    }

    sealed class ScriptedStore(int code, string? user) : IStoreSdk
    {
        public string? GameId;

        /// <summary>
        /// Answers inside the call itself, so the test can check the outcome right after InitSDK
        /// without stepping the host.
        /// </summary>
        public void Init(string gameId, bool portrait, Action<StoreSdkResult> listener)
        {
            GameId = gameId;
            listener(new StoreSdkResult(code, user));
        }
    }

    /// <summary>
    /// Code 0 counts as started only together with a user. Codes 2003 and 2005 quit the game, with
    /// or without a user, while code 1 neither starts nor quits.
    /// </summary>
    [Theory]
    [InlineData(0, "player", true, false)]
    [InlineData(0, null, false, false)]
    [InlineData(2003, null, false, true)]
    [InlineData(2005, "player", false, true)]
    [InlineData(1, "player", false, false)]
    public void The_store_service_starts_once_with_the_set_id_and_a_refusal_quits(int code, string? user, bool inited, bool quits)
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var store = new ScriptedStore(code, user);
        KLYMAAManager.Sdk = store;
        KLYMAAManager.InitSDK();
        Assert.Equal("corvella-desktop", store.GameId);
        Assert.Equal(inited, KLYMAAManager.Inited);
        Assert.Equal(quits, host.QuitRequested);
    }

    [Fact]
    public void A_bound_listener_hears_at_once_and_until_its_object_is_gone()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var heard = new List<int>();
        var node = Runtime.SceneGraph.AddRoot(new Node("Bridge"));
        var prop = new PropValueInt(3);
        node.AddComponent<UIBindPropBridge>().BindToPropInt(heard.Add, prop);
        prop.SetValue(4);
        Node.Destroy(node);
        host.Step();
        prop.SetValue(5);
        // Binding reports the current 3 at once and the change reports 4. The 5 is set after the
        // node was destroyed and a step had run, so it is not heard.
        Assert.Equal([3, 4], heard);

        // Three spellings of one name show that bundles are registered, found and removed without
        // regard to case.
        ResourceLoader.RegisterAssetBundle(new AssetBundle("Stage01"));
        Assert.True(ResourceLoader.IsAssetBundleLoaded("stage01"));
        ResourceLoader.UnregisterAssetBundle("STAGE01");
        Assert.False(ResourceLoader.IsAssetBundleLoaded("stage01"));
        Assert.Null(ResourceLoader.Load<string>("Some\\Path"));
        Assert.Empty(ResourceLoader.GetAssetBundleByScene("Title"));

        Translator.SetLanguageAndLoad(LanguageSupported.EN);
        Translator.TargetDict["猫"] = "cat";
        // A text without an entry in TargetDict comes back unchanged.
        Assert.Equal(("cat", "狗"), (Translator.Translate("猫"), Translator.Translate("狗")));
    }
}
