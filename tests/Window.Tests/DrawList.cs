using Platform;

namespace Window.Tests;

/// <summary>A draw-phase service that runs the test's own draw calls every frame.</summary>
public sealed class DrawList(Action<GameLoop> draw) : ILoopService
{
    public LoopPhase Phase => LoopPhase.Draw;

    public void Run(GameLoop loop) => draw(loop);
}
