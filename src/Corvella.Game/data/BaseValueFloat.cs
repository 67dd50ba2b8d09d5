namespace Corvella.Game.Data;

/// <summary>A number kept between a least and a greatest value, telling its listeners when it changes.</summary>
public sealed class BaseValueFloat(float v, float min, float max)
{
    float value = v;

    public float MinValue { get; set; } = min;

    public float MaxValue { get; set; } = max;

    public event Action<float>? OnValueChanged;

    /// <summary>Setting clamps; a value equal to the one stored changes nothing and raises nothing.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged?.Invoke(clamped);
        }
    }
}
