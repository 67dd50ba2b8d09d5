namespace Corvella.Engine.Input;

/// <summary>What a host reported: a pointer, the wheel, a key, typed text or text being composed.</summary>
public enum InputKind { PointerDown, PointerMove, PointerUp, PointerCancel, Wheel, KeyDown, KeyUp, Text, Composition }
