namespace Platform;

/// <summary>The phases of one frame, in the order <see cref="GameLoop.RunFrame"/> runs them.</summary>
public enum LoopPhase
{
    Input,
    Tweens,
    Draw,
}
