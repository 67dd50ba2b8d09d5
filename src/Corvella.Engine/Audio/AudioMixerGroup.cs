namespace Corvella.Engine.Audio;

/// <summary>A bus that sources play into; its level in decibels multiplies with its parent's.</summary>
public sealed class AudioMixerGroup
{
    readonly object gate;
    float decibels;
    float gain = 1;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent, object gate)
    {
        Name = name;
        Parent = parent;
        this.gate = gate;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public float Decibels
    {
        get { lock (gate) return decibels; }
        set
        {
            lock (gate)
            {
                decibels = value;
                gain = Audio.Decibels.ToGain(value);
            }
        }
    }

    /// <summary>Linear gain of this group and all above it; read by the mixer under the lock.</summary>
    internal float ChainGain => Parent == null ? gain : gain * Parent.ChainGain;

    public override string ToString() => Name;
}
