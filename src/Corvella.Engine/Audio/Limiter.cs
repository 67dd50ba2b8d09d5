namespace Corvella.Engine.Audio;

/// <summary>
/// Keeps the mix within the ceiling: the gain drops at once to what the loudest channel needs and recovers
/// smoothly, so a loud sum is turned down instead of clipped. Below the ceiling the signal passes untouched.
/// </summary>
sealed class Limiter
{
    public const float Ceiling = 0.99f;
    const double RecoverySeconds = 0.1;
    const float FullGainSnap = 1e-6f;

    float gain = 1;
    float recovery;

    public Limiter(int sampleRate) => SetSampleRate(sampleRate);

    public void SetSampleRate(int sampleRate) => recovery = (float)(1 - Math.Exp(-1 / (RecoverySeconds * sampleRate)));

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            var needed = peak > Ceiling ? Ceiling / peak : 1;
            if (needed < gain) gain = needed;
            else if (gain < 1)
            {
                // Rising toward what this frame allows never overshoots it, so the bound holds on every frame.
                gain += (needed - gain) * recovery;
                if (1 - gain < FullGainSnap) gain = 1;
            }
            if (gain == 1) continue;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
