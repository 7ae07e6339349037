using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>The bare loops' window, opened as a small program opens it, and their run: the first frame, a warm-up, the measured phases.</summary>
internal static class BareWindow
{
    public static void Open()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(BenchScene.Width, BenchScene.Height, "Bead Blocks bench (bare)");
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.InitAudioDevice();
    }

    public static void Run(int frames, Action frame)
    {
        frame();
        ChildPhases.FirstFrameShown();
        for (int i = 0; i < ChildPhases.WarmUpFrames; i++) frame();
        ChildPhases.Measure(frames, n =>
        {
            for (int i = 0; i < n; i++) frame();
        });
    }

    public static void Close()
    {
        Rl.CloseAudioDevice();
        Rl.CloseWindow();
    }
}
