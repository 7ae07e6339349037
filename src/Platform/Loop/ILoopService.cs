namespace Platform;

/// <summary>A part of the platform that the loop calls in one phase of every frame (pointer routing, tweens, drawing).</summary>
public interface ILoopService
{
    LoopPhase Phase { get; }

    void Run(GameLoop loop);
}
