using System.Text.Json.Serialization;

namespace Corvella.Game.Data;

/// <summary>
/// An observable whole number stored with a fixed offset added, so the plain number never appears in the save file.
/// Its arithmetic operators go through <see cref="SetValue"/> and notify.
/// </summary>
public sealed class OffsetPropValueInt : PropValueBase<int>
{
    /// <summary>Added to every stored value; save files depend on it, so it must never change.</summary>
    public const int StoredOffset = 317;

    public OffsetPropValueInt() => myValue = StoredOffset;

    public OffsetPropValueInt(int v) => myValue = v + StoredOffset;

    [JsonIgnore]
    public int offset => StoredOffset;

    public override int GetValue() => myValue - StoredOffset;

    public override void SetValue(int val, bool silence = false)
    {
        myValue = val + StoredOffset;
        if (!silence) CallEvents(val);
    }

    public static bool operator >(OffsetPropValueInt a, int b) => a.GetValue() > b;

    public static bool operator <(OffsetPropValueInt a, int b) => a.GetValue() < b;

    public static bool operator >=(OffsetPropValueInt a, int b) => a.GetValue() >= b;

    public static bool operator <=(OffsetPropValueInt a, int b) => a.GetValue() <= b;

    public static bool operator ==(OffsetPropValueInt a, int b) => a.GetValue() == b;

    public static bool operator !=(OffsetPropValueInt a, int b) => a.GetValue() != b;

    public static OffsetPropValueInt operator +(OffsetPropValueInt a, int b) => a.Set(a.GetValue() + b);

    public static OffsetPropValueInt operator -(OffsetPropValueInt a, int b) => a.Set(a.GetValue() - b);

    public static OffsetPropValueInt operator *(OffsetPropValueInt a, int b) => a.Set(a.GetValue() * b);

    public static OffsetPropValueInt operator /(OffsetPropValueInt a, int b) => a.Set(IntMath.Divide(a.GetValue(), b));

    public static OffsetPropValueInt operator ++(OffsetPropValueInt a) => a.Set(a.GetValue() + 1);

    public static OffsetPropValueInt operator --(OffsetPropValueInt a) => a.Set(a.GetValue() - 1);

    OffsetPropValueInt Set(int value)
    {
        SetValue(value);
        return this;
    }

    // The comparison operators compare with a number; equality of two objects stays identity.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
