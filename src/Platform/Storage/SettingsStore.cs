using System.Globalization;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Integer, float and text values by key, kept in one small file (<see cref="FileName"/>) in the data
/// folder. Every change is on disk when the call returns: the file is rewritten whole through a
/// temporary file, flushed, renamed over the old one, and the folder is flushed too, so a crash or
/// power cut leaves either the old file or the new one, never a mix.
/// <para>Nothing here throws at the game. A missing file gives defaults. An unreadable one gives
/// defaults too, is kept aside as <c>settings.json.bad-&lt;time&gt;</c> and is logged. When the folder
/// cannot be written (read-only, full, missing), the values live on in memory, the old file stays as it
/// was, and each kind of failure is logged once.</para>
/// <para>A value read as another type than it was stored with gives the default.</para>
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, SettingValue> _values;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    // False after a failed save: the next change writes even when it sets a value already held.
    private bool _fileMatches = true;

    public SettingsStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _values = Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var v) ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var v) ? BitConverter.Int32BitsToSingle(v.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.Text, out var v) ? v.Text! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.OfText(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key) || !_fileMatches) Save();
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_fileMatches && _values.TryGetValue(key, out var held) && held.Equals(value)) return;
            _values[key] = value;
            Save();
        }
    }

    private void Save()
    {
        try
        {
            AtomicFile.Replace(FilePath, SettingsFile.Write(_values));
            _fileMatches = true;
        }
        catch (Exception e)
        {
            _fileMatches = false;
            ReportOnce($"save:{e.GetType().Name}:{e.Message}",
                $"Settings could not be saved to {FilePath} ({e.Message}); the values are kept in memory for this run.");
            return;
        }
        if (!FolderFlush.TryFlush(Folder, out var problem))
            ReportOnce($"flush:{problem}",
                $"Settings folder {Folder} could not be flushed ({problem}); the last save may not survive a power cut.");
    }

    private Dictionary<string, SettingValue> Load()
    {
        AtomicFile.RemoveLeftover(FilePath);
        string problem;
        try
        {
            var info = new FileInfo(FilePath);
            if (!info.Exists) return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            if (info.Length > SettingsFile.MaxBytes)
                problem = $"it is {info.Length} bytes long";
            else if (SettingsFile.TryRead(File.ReadAllBytes(FilePath), out var values, out problem))
                return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        KeepAside(problem);
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    /// <summary>Moves an unreadable file out of the way, so it can be looked at and is not overwritten.</summary>
    private void KeepAside(string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.bad-{stamp}";
        for (int n = 2; File.Exists(aside) && n < 1000; n++) aside = $"{FilePath}.bad-{stamp}-{n}";
        string outcome;
        try
        {
            File.Move(FilePath, aside);
            outcome = $"it was kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"it could not be moved aside ({e.Message})";
        }
        Log.Write($"Settings file {FilePath} could not be read ({problem}); {outcome}; starting from defaults.");
    }

    private void ReportOnce(string kind, string line)
    {
        if (_reported.Add(kind)) Log.Write(line);
    }
}
