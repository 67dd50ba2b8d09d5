namespace Corvella.Game.Core;

public enum RandomWeightAlgrithm
{
    Fair = 0,
    Average = 1,
}

/// <summary>Draws items by weight: an item of weight 3 comes three times as often as one of weight 1.</summary>
public sealed class RandomPick<T> where T : notnull
{
    public Dictionary<T, int> data = new();
    public RandomWeightAlgrithm alg;

    public void Add(T item, int weight) => data[item] = weight;

    public void Reset(RandomWeightAlgrithm algorithm)
    {
        data.Clear();
        alg = algorithm;
    }

    public int getSum() => data.Values.Sum();

    /// <summary>One draw, or the default when there is nothing to draw.</summary>
    public T? PickOne()
    {
        var sum = getSum();
        if (sum <= 0) return default;
        float r = GameRandom.Range(0f, sum);
        foreach (var (item, weight) in data.OrderBy(p => p.Value))
        {
            if (alg == RandomWeightAlgrithm.Average)
            {
                if (weight > r) return item;
                r -= weight;
            }
            else
            {
                r -= weight;
                if (r < 0) return item;
            }
        }
        return default;
    }

    public List<T?> PickArray(int count) => Enumerable.Range(0, count).Select(_ => PickOne()).ToList();
}
