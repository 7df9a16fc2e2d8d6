using Raylib_cs;

namespace Hedgefire.Desktop.Input;

/// <summary>The window's keyboard as the input reader sees it: its queue of key-down events and the keys' state.</summary>
public interface IKeyboard
{
    /// <summary>The next key pressed since the last frame, as a key code; 0 once the queue is empty.</summary>
    int NextQueuedPress();

    /// <summary>Whether the key went down between the last two frames, judged by its state.</summary>
    bool IsPressed(KeyboardKey key);

    /// <summary>Whether a held key repeated in this frame.</summary>
    bool IsPressedRepeat(KeyboardKey key);

    /// <summary>Whether the key is held now.</summary>
    bool IsDown(KeyboardKey key);
}
