namespace Platform.Tweens;

/// <summary>What a <see cref="MotionTrack"/> moves.</summary>
public enum MotionProperty
{
    /// <summary>The target's <c>Placement.LocalScale</c>.</summary>
    Scale,

    /// <summary>The target's <c>Placement.LocalPosition</c> (for UI objects, the offset added to the laid-out rect).</summary>
    Position,

    /// <summary>The colour of every tintable component on the target.</summary>
    Color,

    /// <summary>Only the alpha of every tintable component on the target; their colour stays.</summary>
    Alpha,
}
