namespace Corvella.Game.Story.Vn;

/// <summary>The title's story pieces that one game leaves behind for the next in the same process.</summary>
static class VnStatics
{
    public static void Reset()
    {
        MainSayDialogBehavior.ForgetInstance();
        StageBehavior.ResetStatics();
        Transitions.RenderTextureBehavior.ResetStatics();
    }
}
