namespace Quillex.Runtime.Storage;

/// <summary>Texts and numbers by key that outlast the game. The loop saves changes at the end of their frame.</summary>
public sealed class Preferences
{
    /// <summary>The wait after a failed write; it doubles with each failure in a row, up to the longest.</summary>
    private const double FirstRetrySeconds = 1, LongestRetrySeconds = 30;

    private readonly PreferencesFile? _file;
    private readonly Dictionary<string, string> _values = [];
    private bool _hasChanges;
    private int _failedWrites;
    private double _nextTry;

    /// <summary>A store that lives in memory only.</summary>
    public Preferences() { }

    private Preferences(PreferencesFile file) => (_file, _values) = (file, file.Read());

    public static Preferences Current => Loop.Current.Host.Preferences;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Neither the file nor its copy could be read: both were set aside and the store began empty.</summary>
    public bool WasUnreadable => _file?.WasUnreadable ?? false;

    /// <summary>Changes wait for a write that failed; they are tried again until one succeeds.</summary>
    public bool IsFailing => _failedWrites > 0;

    /// <summary>Raised at every save, before the changes are written, for values that are kept as they change.</summary>
    public event Action? Saving;

    /// <summary>Raised when a write fails after the last one succeeded, so that the trouble is told once, not every frame.</summary>
    public event Action? WriteFailed;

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

    /// <summary>
    /// Writes the changes now. After a failed write they stay pending and are tried again by a later save, at
    /// growing intervals; <paramref name="isClosing"/> tries at once, whatever the interval.
    /// </summary>
    public void Save(bool isClosing = false)
    {
        Log.Guard(Saving, saving => saving?.Invoke());
        if (!_hasChanges || _file is null)
        {
            _hasChanges = false;
            return;
        }

        if (IsFailing && !isClosing && Clock.RealNow < _nextTry)
            return;

        try
        {
            _file.Write(_values);
            (_hasChanges, _failedWrites) = (false, 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var retry = Math.Min(LongestRetrySeconds, FirstRetrySeconds * Math.Pow(2, Math.Min(_failedWrites, 16)));
            _nextTry = Clock.RealNow + retry;
            Log.Error($"The preferences could not be saved: {exception.Message}; trying again in {retry:0} s");
            if (_failedWrites++ == 0)
                WriteFailed?.Invoke();
        }
    }
}
