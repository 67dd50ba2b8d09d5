namespace Corvella.Game.Tests.Story.Vn;

/// <summary>Content for stage tests: a cut-in with a template of its own.</summary>
static class StageContent
{
    public const string Who = "阿羽";
    public const string Plain = "阿羽-普通";
    public const string Loose = "阿羽-散发";
    public const string OwnCutin = "测试插图";

    public static ContentOverlay Make() => new(
        ($"Prefabs/Cutins/{OwnCutin}.xml", $"""
            <Node name="{OwnCutin}" size="300,200">
              <CanvasGroup/>
              <Image color="#f0b93f" raycastTarget="false"/>
            </Node>
            """));
}
