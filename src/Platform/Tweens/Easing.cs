namespace Platform.Tweens;

/// <summary>The shape of a track's motion over its duration.</summary>
public enum Easing
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,

    /// <summary>Overshoots the end a little, then settles: a pop.</summary>
    BackOut,

    /// <summary>Springs past the end and wobbles into it.</summary>
    ElasticOut,
}
