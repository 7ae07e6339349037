namespace Platform.Objects;

/// <summary>Where a component is in its life. Stages only move forward.</summary>
public enum LifeStage
{
    /// <summary>On an object, but its object has not been active since; no hook has run.</summary>
    Added,

    /// <summary>Its created hook has run; enabled or disabled as its flags say.</summary>
    Created,

    /// <summary>Its started hook has run; it now gets frame updates while enabled.</summary>
    Started,

    /// <summary>Destroyed at the end of a frame; it gets no more hooks.</summary>
    Destroyed,
}
