using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// Integer, float and text values by key, kept in one small file (<see cref="FileName"/>) in the data
/// folder. Every change is on disk when the call returns: the file is rewritten whole through a
/// temporary file, flushed, renamed over the old one, and the folder is flushed too, so a crash or
/// power cut leaves either the old file or the new one, never a mix.
/// <para>Nothing here throws at the game. A missing file gives defaults. An unreadable one gives
/// defaults too, is kept aside as <c>settings.json.bad-&lt;time&gt;</c> and is logged; one that cannot
/// be moved is never written over. Only a regular file of a sane size is read: a folder, FIFO or
/// device in its place is unreadable. When the folder cannot be written (read-only, full, missing),
/// the values live on in memory, the old file stays as it was, and each kind of failure is logged once.</para>
/// <para>A value read as another type than it was stored with gives the default.</para>
/// <para>Changes made inside <see cref="Batch"/> reach the file in one save: a crash leaves all of
/// them or none.</para>
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, SettingValue> _values;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    // False after a failed save: the next change writes even when it sets a value already held.
    private bool _fileMatches = true;

    // Set when an unreadable file could not be moved aside: it is never written over.
    private bool _fileNotOurs;

    // Inside a batch, changes wait for its end to be saved.
    private int _batchDepth;
    private bool _batchChanged;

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
            if (_values.Remove(key) || !_fileMatches) Changed();
        }
    }

    /// <summary>
    /// Runs <paramref name="changes"/>, which sets or deletes values on this store, and saves them
    /// together once it returns. When it throws, none of its changes are kept.
    /// </summary>
    public void Batch(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        lock (_gate)
        {
            if (_batchDepth > 0)
            {
                changes();
                return;
            }
            var before = new Dictionary<string, SettingValue>(_values, StringComparer.Ordinal);
            _batchDepth = 1;
            _batchChanged = false;
            try
            {
                changes();
            }
            catch
            {
                _values.Clear();
                foreach (var (key, value) in before) _values[key] = value;
                throw;
            }
            finally
            {
                _batchDepth = 0;
            }
            if (_batchChanged) Save();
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
            Changed();
        }
    }

    private void Changed()
    {
        if (_batchDepth > 0) _batchChanged = true;
        else Save();
    }

    private void Save()
    {
        if (_fileNotOurs)
        {
            _fileMatches = false;
            ReportOnce("not-ours",
                $"Settings are not saved to {FilePath}: the file there could not be read nor moved aside; the values are kept in memory for this run.");
            return;
        }
        try
        {
            AtomicFile.Replace(FilePath, SettingsFile.Write(_values));
            _fileMatches = true;
        }
        catch (Exception e)
        {
            _fileMatches = false;
            // By kind, not message: the message names a temporary file of its own each time.
            ReportOnce($"save:{e.GetType().Name}:{e.HResult}",
                $"Settings could not be saved to {FilePath} ({e.Message}); the values are kept in memory for this run.");
            return;
        }
        if (!FolderFlush.TryFlush(Folder, out var problem))
            ReportOnce($"flush:{problem}",
                $"Settings folder {Folder} could not be flushed ({problem}); the last save may not survive a power cut.");
    }

    private Dictionary<string, SettingValue> Load()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        var outcome = BoundedFile.TryRead(FilePath, SettingsFile.MaxBytes, out var bytes, out var problem);
        if (outcome == FileReadOutcome.Read && SettingsFile.TryRead(bytes, out var values, out problem)) return values;
        if (outcome != FileReadOutcome.Missing)
        {
            // Moved out of the way, so it can be looked at and no save writes over it.
            _fileNotOurs = !SetAside.TryMove(FilePath, out var aside);
            Log.Write($"Settings file {FilePath} could not be read ({problem}); {aside}; starting from defaults.");
        }
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    private void ReportOnce(string kind, string line)
    {
        if (_reported.Add(kind)) Log.Write(line);
    }
}
