namespace Quillex.Runtime.Storage;

/// <summary>Texts and numbers by key that outlast the game. The loop saves changes at the end of their frame.</summary>
public sealed class Preferences
{
    private readonly PreferencesFile? _file;
    private readonly Dictionary<string, string> _values = [];
    private bool _hasChanges;

    /// <summary>A store that lives in memory only.</summary>
    public Preferences() { }

    private Preferences(PreferencesFile file) => (_file, _values) = (file, file.Read());

    public static Preferences Current => Loop.Current.Host.Preferences;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public static Preferences Open(string dataFolder) => new(new PreferencesFile(Path.Combine(dataFolder, "preferences.json")));

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => float.TryParse(GetString(key), out var value) ? value : fallback;

    public void Set(string key, string? value)
    {
        value ??= "";
        _hasChanges |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void Set(string key, int value) => Set(key, value.ToString());

    public void Set(string key, float value) => Set(key, value.ToString());

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _hasChanges = true;
    }

    /// <summary>Writes the changes now. Those that cannot be written go with the next save.</summary>
    public void Save()
    {
        if (_hasChanges)
            _file?.Write(_values);
        _hasChanges = false;
    }
}
