namespace Platform.Backend;

/// <summary>A texture the backend holds, by handle, with its size in pixels.</summary>
public readonly record struct TextureInfo(int Handle, int Width, int Height);
