namespace Korvan.Engine;

/// <summary>The keys and editing commands that the engine knows. The window maps its platform's shortcuts onto them.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
    A,
}

/// <summary>One step of typing: a key, or committed text.</summary>
public readonly record struct Keystroke(Key? Key, string Text = "");
