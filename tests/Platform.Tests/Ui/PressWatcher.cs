using Platform;

namespace Platform.Tests.Ui;

/// <summary>Stands where the world's pointer routing runs, after the UI, and notes on each press whether the UI took it.</summary>
internal sealed class PressWatcher : ILoopService
{
    public List<bool> Taken { get; } = new();

    public LoopPhase Phase => LoopPhase.Input;

    public void Run(GameLoop loop)
    {
        if (loop.Input.PointerDown) Taken.Add(loop.Input.PressTakenByUi);
    }
}
