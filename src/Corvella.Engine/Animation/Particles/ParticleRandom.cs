namespace Corvella.Engine.Animation.Particles;

/// <summary>A small seeded generator, so that an effect with the same seed plays the same on every machine.</summary>
struct ParticleRandom
{
    ulong state;

    public ParticleRandom(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        // SplitMix64: one multiply-xorshift chain per draw, well spread even for neighbouring seeds.
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
