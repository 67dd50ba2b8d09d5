using Corvella.Engine;

namespace Corvella.Game.Data;

/// <summary>The stamina timer's data over the player record: the count is the stamina, only the period's start is kept.</summary>
public sealed class TokenDataRepository(GlobalData record) : ILivesManagerDataRepository
{
    public LivesManagerData Retrieve(string id) => new(GlobalDB.StaLimit, record.Sta.GetValue(), record.RecoveryStartTime);

    /// <summary>Copies the period's start into the record; the file gets it with the record's next save.</summary>
    public void Save(string id, LivesManagerData data)
    {
        var problems = new List<string>();
        if (data.MaxLives == null) problems.Add("MaxLives can't be null");
        if (data.Lives == null) problems.Add("Lives can't be null");
        if (problems.Count > 0)
        {
            Log.Error($"Can't save LivesManagerData, please fix the following errors: {string.Join("; ", problems)}");
            return;
        }
        record.RecoveryStartTime = data.RecoveryStartTime;
    }

    public void Reset(string id) { }
}
