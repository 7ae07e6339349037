namespace Platform.Backend;

/// <summary>What the backend read of the input devices this frame. Pointer position is in screen pixels, origin bottom-left, y up.</summary>
public struct InputSnapshot
{
    public float PointerX;
    public float PointerY;

    /// <summary>Pointer button 0 is down now.</summary>
    public bool PointerHeld;

    /// <summary>Pointer button 0 went down since the last poll.</summary>
    public bool PointerPressed;

    /// <summary>Pointer button 0 went up since the last poll.</summary>
    public bool PointerReleased;

    /// <summary>The back key (Escape) went down since the last poll.</summary>
    public bool EscapePressed;

    public bool BackspacePressed;
    public bool EnterPressed;

    /// <summary>Characters typed since the last poll; empty when none.</summary>
    public string Typed;
}
