namespace Platform.Rendering;

/// <summary>Where a <see cref="WorldText"/> line sits against its object's position, across; it is always centred up and down.</summary>
public enum WorldTextAlign
{
    /// <summary>The line starts at the position.</summary>
    Left,

    /// <summary>The line's middle is at the position.</summary>
    Center,

    /// <summary>The line ends at the position.</summary>
    Right,
}
