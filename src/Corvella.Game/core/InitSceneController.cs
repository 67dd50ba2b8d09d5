using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Core;

/// <summary>The first scene's controller: creates the persistent controller and moves on to the title.</summary>
public sealed class InitSceneController : Component, ISceneController
{
    public const string TitleScene = "Title";
    public const string PressStartKey = "PressStart";

    /// <summary>A permission dialog kept in the scene but never shown.</summary>
    public Node? permissionDialog;

    public Button? okBtn;

    protected override void OnCreate()
    {
        permissionDialog?.SetActive(false);
        var global = GlobalBehavior.Instance;
        StartupBehavior.HasStarted = true;
        global?.GetValidAdProvider()?.CheckGDPR();
        global?.LoadSceneAndRunSenario(TitleScene, PressStartKey, null);
    }

    public void Prepare()
    {
    }

    public IEnumerator Ready()
    {
        yield break;
    }
}
