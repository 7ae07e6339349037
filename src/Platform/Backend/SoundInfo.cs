namespace Platform.Backend;

/// <summary>A sound the backend holds, by handle, with its length in seconds.</summary>
public readonly record struct SoundInfo(int Handle, double LengthSeconds);
