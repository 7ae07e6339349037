using System.Numerics;
using Platform.Backend;

namespace Platform.Input;

/// <summary>This frame's input, read from the backend at the start of the input phase.</summary>
public sealed class InputState
{
    private InputSnapshot _now;

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition => new(_now.PointerX, _now.PointerY);

    /// <summary>Pointer button 0 went down this frame.</summary>
    public bool PointerDown => _now.PointerPressed;

    /// <summary>Pointer button 0 went up this frame.</summary>
    public bool PointerUp => _now.PointerReleased;

    /// <summary>Pointer button 0 is held.</summary>
    public bool PointerHeld => _now.PointerHeld;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackDown => _now.EscapePressed;

    public bool BackspaceDown => _now.BackspacePressed;
    public bool EnterDown => _now.EnterPressed;
    public string Typed => _now.Typed ?? "";

    /// <summary>Set by the UI router when this frame's press landed on a UI element; the world then never hears of it.</summary>
    public bool PressTakenByUi { get; set; }

    internal void Poll(IBackend backend)
    {
        backend.PollInput(ref _now);
        PressTakenByUi = false;
    }
}
