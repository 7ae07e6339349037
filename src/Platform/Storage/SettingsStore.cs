namespace Platform.Storage;

/// <summary>
/// Integer, float and text values by key, kept in one small file in the data folder.
/// (In-memory stand-in: the durable file comes with its own change.)
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, object> _values = new();

    public SettingsStore(string folder) => Folder = folder;

    public string Folder { get; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
}
