namespace Corvella.Game.Tests.Story.Vn;

/// <summary>Content for stage tests: a second picture of the title character, and a cut-in with a template of its own.</summary>
static class StageContent
{
    public const string Who = "阿羽";
    public const string Plain = "阿羽-普通";
    public const string Loose = "阿羽-测试";
    public const string OwnCutin = "测试插图";

    public static ContentOverlay Make() => new(
        ($"Prefabs/Characters/{Loose}.xml", $"""
            <Node name="{Loose}" anchor="0.5,0" pivot="0.5,0" size="456,760">
              <AnimationCharacter YOffsetNormal="10" YOffsetScaled="-150"/>
              <Image color="#5b4a8a"/>
            </Node>
            """),
        ($"Prefabs/Cutins/{OwnCutin}.xml", $"""
            <Node name="{OwnCutin}" size="300,200">
              <CanvasGroup/>
              <Image color="#f0b93f" raycastTarget="false"/>
            </Node>
            """));
}
