namespace Talvane.Desktop;

/// <summary>What ended a quiet wait of the window.</summary>
public enum QuietWaitEnd
{
    /// <summary>Its time ran out: a routine's wait ended, or the longest wait passed.</summary>
    TimeUp,
    /// <summary>The pointer, a button, the wheel or a key.</summary>
    Input,
    /// <summary>The window was resized, closed, or gained or lost the focus.</summary>
    Window,
    /// <summary>Another thread or a source of change asked for a frame.</summary>
    Woken,
}
