namespace Corvella.Game.Data;

/// <summary>Where the stamina timer reads its data from and saves them to.</summary>
public interface ILivesManagerDataRepository
{
    LivesManagerData Retrieve(string id);

    void Save(string id, LivesManagerData data);

    void Reset(string id);
}
