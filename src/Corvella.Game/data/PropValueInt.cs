/*
 * Compares a mutable whole number with plain ints and does arithmetic on it, each arithmetic
 * operator passing its result to Store, which overwrites the left operand and hands back that same
 * object.
 */
namespace Corvella.Game.Data;

/// <summary>An observable whole number whose arithmetic operators change it in place without notifying.</summary>
public sealed class PropValueInt : PropValueBase<int>
{
    public PropValueInt() { }

    public PropValueInt(int v) => myValue = v;

    public static bool operator >(PropValueInt a, int b) => a.myValue > b;

    public static bool operator <(PropValueInt a, int b) => a.myValue < b;

    public static bool operator >=(PropValueInt a, int b) => a.myValue >= b;

    public static bool operator <=(PropValueInt a, int b) => a.myValue <= b;

    public static bool operator ==(PropValueInt a, int b) => a.myValue == b;

    public static bool operator !=(PropValueInt a, int b) => a.myValue != b;

    /// <summary>
    /// With a at 5, "var c = a + 3" leaves a at 8, and c refers to the same object.
    /// </summary>
    public static PropValueInt operator +(PropValueInt a, int b) => a.Store(a.myValue + b);

    public static PropValueInt operator -(PropValueInt a, int b) => a.Store(a.myValue - b);

    public static PropValueInt operator *(PropValueInt a, int b) => a.Store(a.myValue * b);

    public static PropValueInt operator /(PropValueInt a, int b) => a.Store(IntMath.Divide(a.myValue, b));

    /// <summary>
    /// The postfix form gives no old value: with p at 5, p++ yields the same object, which already
    /// holds 6.
    /// </summary>
    public static PropValueInt operator ++(PropValueInt a) => a.Store(a.myValue + 1);

    public static PropValueInt operator --(PropValueInt a) => a.Store(a.myValue - 1);

    PropValueInt Store(int value)
    {
        myValue = value;
        return this;
    }

    // The comparison operators compare with a number; equality of two objects stays identity.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>
    /// Hashing by identity agrees with Equals and keeps the hash steady while the operators change
    /// myValue.
    /// </summary>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
