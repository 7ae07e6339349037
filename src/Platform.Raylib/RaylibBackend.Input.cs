using System.Text;
using Platform.Backend;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

public sealed partial class RaylibBackend
{
    private readonly StringBuilder _typed = new();

    /// <summary>
    /// Reads what the library gathered when the last frame was shown. Its button edges compare two
    /// polls, so a press and release that both arrive between two frames are not seen; a real click
    /// lasts several frames.
    /// </summary>
    public void PollInput(ref InputSnapshot input)
    {
        var mouse = Rl.GetMousePosition();
        input.PointerX = mouse.X;
        input.PointerY = ScreenHeight - mouse.Y;
        input.PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = Rl.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Rl.IsMouseButtonReleased(MouseButton.Left);
        input.EscapePressed = Rl.IsKeyPressed(KeyboardKey.Escape);
        input.BackspacePressed = Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace);
        input.EnterPressed = Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter);
        input.Typed = ReadTyped();
        KeepLoopsPlaying();
    }

    private string ReadTyped()
    {
        int c = Rl.GetCharPressed();
        if (c == 0) return "";
        _typed.Clear();
        for (; c != 0; c = Rl.GetCharPressed())
        {
            if (c < 32 || c > 0x10FFFF || (c >= 0xD800 && c <= 0xDFFF)) continue;
            if (c < 0x10000) _typed.Append((char)c);
            else _typed.Append(char.ConvertFromUtf32(c));
        }
        return _typed.ToString();
    }
}
