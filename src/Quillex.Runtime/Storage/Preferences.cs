namespace Quillex.Runtime.Storage;

/// <summary>Texts and numbers by key that outlast the game. The loop saves changes at the end of their frame.</summary>
public sealed class Preferences
{
    /// <summary>The wait after a failed write; it doubles with each failure in a row, up to the longest.</summary>
    private const double FirstRetrySeconds = 1, LongestRetrySeconds = 30;

    private readonly PreferencesFile? _file;
    private readonly Dictionary<string, string> _values = [];

    /// <summary>Values whose making failed; the key keeps its last value until one is made.</summary>
    private readonly Dictionary<string, Func<string>> _unmade = [];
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
        _unmade.Remove(key);
        _hasChanges |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    /// <summary>
    /// Stores the text that <paramref name="make"/> gives now. When it cannot be made, the key keeps its last value and
    /// the change is a failed write, like one that the disk refused: it stays pending, later saves make it again, and
    /// the trouble is told.
    /// </summary>
    public void Set(string key, Func<string> make)
    {
        _unmade[key] = make;
        if (MakeUnmade() is { } trouble)
            Failed(trouble);
    }

    public void Set(string key, int value) => Set(key, value.ToString());

    public void Set(string key, float value) => Set(key, value.ToString());

    public void Delete(string key)
    {
        _unmade.Remove(key);
        _hasChanges |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _unmade.Clear();
        _hasChanges = true;
    }

    /// <summary>
    /// Writes the changes now. After a failed write they stay pending and are tried again by a later save, at
    /// growing intervals; <paramref name="isClosing"/> tries at once, whatever the interval.
    /// </summary>
    public void Save(bool isClosing = false)
    {
        Log.Guard(Saving, saving => saving?.Invoke());
        if (IsFailing && !isClosing && Clock.RealNow < _nextTry)
            return;

        var trouble = MakeUnmade();
        if (_hasChanges && _file is not null)
        {
            try
            {
                _file.Write(_values);
                _hasChanges = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                trouble = exception.Message;
            }
        }

        _hasChanges &= _file is not null;
        if (trouble is null)
            _failedWrites = 0;
        else
            Failed(trouble);
    }

    /// <summary>Makes the values that wait to be made, and tells why one of them could not be, if one could not.</summary>
    private string? MakeUnmade()
    {
        if (_unmade.Count == 0)
            return null;

        string? trouble = null;
        foreach (var (key, make) in _unmade.ToList())
        {
            try
            {
                var value = make();
                _unmade.Remove(key);
                _hasChanges |= _values.GetValueOrDefault(key) != value;
                _values[key] = value;
            }
            catch (Exception exception)
            {
                // Not the key: it may name the account whose value it is.
                trouble = $"a value could not be made ({exception.Message})";
            }
        }

        return trouble;
    }

    private void Failed(string trouble)
    {
        var retry = Math.Min(LongestRetrySeconds, FirstRetrySeconds * Math.Pow(2, Math.Min(_failedWrites, 16)));
        _nextTry = Clock.RealNow + retry;
        Log.Error($"The preferences could not be saved: {trouble}; trying again in {retry:0} s");
        if (_failedWrites++ == 0)
            WriteFailed?.Invoke();
    }
}
