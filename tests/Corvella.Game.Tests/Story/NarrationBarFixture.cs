using System.Collections;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Story;

namespace Corvella.Game.Tests.Story;

/// <summary>The real game at its title with a narration bar made from its template and set up by its owner.</summary>
sealed class NarrationBarFixture : IDisposable
{
    public const string Template = "Prefabs/UI/NarrationBar";

    public NarrationBarFixture(string languageTag = "zh-CN", string? contentRoot = null)
    {
        Host = Game.Boot(languageTag, contentRoot);
        Host.FailOnError = true;
        Host.ReachTitle();
        Bar = Utils.LoadPrefabAndGetComp<NarrationSayDialogBehavior>(Template, GlobalBehavior.Instance!.UIRoot)!;
        Bar.Init();
        Writter.onWritterStart += () => Events.Add("start");
        Writter.onWritterStop += () => Events.Add("stop");
    }

    public HeadlessHost Host { get; }

    public NarrationSayDialogBehavior Bar { get; }

    public Writter Writter => Bar.GetWritter();

    public Label Label => Writter.Player.Label;

    /// <summary>The typewriter's start and stop events, in the order they came.</summary>
    public List<string> Events { get; } = new();

    /// <summary>Letters shown now: all of them once the typing is over.</summary>
    public int Shown => Label.MaxVisibleCharacters < 0 ? Label.CharacterCount : Label.MaxVisibleCharacters;

    /// <summary>Runs a line of the base box, as the main box and the bubbles do.</summary>
    public Routine Say(string text, string? voice = null, bool wait = true) => Bar.StartRoutine(Bar.Say(text, voice, wait));

    public Routine Start(IEnumerator routine) => Bar.StartRoutine(routine);

    public void Dispose() => Host.Dispose();
}
