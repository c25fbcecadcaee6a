namespace Kelv.Engine;

/// <summary>The keys that the engine knows.</summary>
public enum InputKey
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}

/// <summary>The modifier keys held with a key; Control stands for the command key too.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}

/// <summary>Something the player did, as the host reports it. Positions are screen units from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Position) : InputEvent;

    public sealed record PointerMove(Vector2 Position) : InputEvent;

    public sealed record PointerUp(Vector2 Position) : InputEvent;

    /// <summary>Positive notches scroll up and to the right.</summary>
    public sealed record Wheel(Vector2 Position, Vector2 Notches) : InputEvent;

    /// <summary>Also sent for each repeat of a held key.</summary>
    public sealed record KeyDown(InputKey Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

    public sealed record KeyUp(InputKey Key) : InputEvent;

    /// <summary>Finished text: typed, converted or pasted.</summary>
    public sealed record Typed(string Text) : InputEvent;

    /// <summary>What the input method has so far; empty when it is done or cancelled.</summary>
    public sealed record Composing(string Text) : InputEvent;
}
