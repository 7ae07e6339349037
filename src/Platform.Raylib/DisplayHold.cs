namespace Platform.Raylib;

/// <summary>An open connection to the X server, made by <see cref="DisplayCheck.Hold"/>; closed on dispose.</summary>
public sealed unsafe class DisplayHold : IDisposable
{
    private nint _connection;
    private readonly nint _close;

    internal DisplayHold(string? problem, nint connection, nint close)
    {
        Problem = problem;
        _connection = connection;
        _close = close;
    }

    /// <summary>Null when a window can open; otherwise why not, in a few words.</summary>
    public string? Problem { get; }

    public void Dispose()
    {
        if (_connection == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)_close)(_connection);
        _connection = 0;
    }
}
