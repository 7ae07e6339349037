using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Moves a file the game could not read out of its way, as <c>NAME.bad-&lt;time&gt;</c> beside it, so
/// it can be looked at later and no save ever writes over it.
/// </summary>
public static class SetAside
{
    /// <summary>True when it moved; <paramref name="outcome"/> says where to, or why not, in words for the log.</summary>
    public static bool TryMove(string path, out string outcome)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.bad-{stamp}";
        for (int n = 2; Path.Exists(aside) && n < 1000; n++) aside = $"{path}.bad-{stamp}-{n}";
        try
        {
            // A folder (or a link to one) is renamed like a file, as itself, never followed.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            outcome = $"it was kept as {Path.GetFileName(aside)}";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"it could not be moved aside ({e.Message.ReplaceLineEndings(" ")})";
            return false;
        }
    }
}
