namespace Corvella.Game.Services.Ads;

/// <summary>Told once whether the service started.</summary>
public interface IAdStartListener
{
    void OnStartSuccess();

    void OnStartFail(string message);
}
