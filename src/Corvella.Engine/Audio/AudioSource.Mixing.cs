namespace Corvella.Engine.Audio;

/// <summary>The audio thread's side of a source: its voices rendered, recorded for the spectrum and scaled into the mix.</summary>
public sealed partial class AudioSource
{
    /// <summary>Adds this chunk of the source into <paramref name="output"/>; audio thread, under the lock.</summary>
    internal void MixInto(Span<float> output, Span<float> scratch, long chunkStart, int frames, int deviceRate, bool held)
    {
        scratch.Clear();
        var sounding = false;
        var hold = held || paused;
        sounding |= Advance(main, scratch, chunkStart, frames, deviceRate, hold);
        foreach (var v in oneShots)
            sounding |= Advance(v, scratch, chunkStart, frames, deviceRate, hold);
        if (!sounding || hold)
        {
            wasSounding = false;
            spectrum.RecordSilence(frames);
            return;
        }
        spectrum.Record(scratch, volume);
        var target = volume * Group.ChainGain;
        if (!wasSounding) appliedGain = target;
        wasSounding = true;
        var from = appliedGain;
        var slope = (target - from) / frames;
        for (var i = 0; i < frames; i++)
        {
            var g = from + slope * (i + 1);
            output[2 * i] += scratch[2 * i] * g;
            output[2 * i + 1] += scratch[2 * i + 1] * g;
        }
        appliedGain = target;
    }

    bool Advance(Voice v, Span<float> scratch, long chunkStart, int frames, int deviceRate, bool hold)
    {
        if (!v.Active) return false;
        if (hold) v.Hold(chunkStart, frames);
        else v.Render(scratch, frames, chunkStart, (double)v.Clip!.SampleRate / deviceRate * pitch);
        return true;
    }
}
