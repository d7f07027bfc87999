/*
 * Shows testers recent log lines and buttons for debug actions. The constructor builds the whole
 * panel hidden, and Open and Close only switch its visibility. Log.Written feeds Keep, which
 * stores a shortened line and raises _isLogChanged; OnFrame then redraws the text, but only while
 * the panel is open. Options arrive through AddOption, and ShowOptions turns them into buttons on
 * each opening.
 */
using Quillex.Widgets;

namespace Quillex.Debugging;

/// <summary>
/// The testers' console: a bug button in the corner that opens a panel with the latest log lines, the registered
/// debug actions by category, and the picker of the test world's levels.
/// </summary>
public sealed class DebugConsole : Component
{
    private const int KeptLines = 200, ShownLines = 17;
    private const float PanelWidth = 1500, PanelHeight = 900, OptionsWidth = 520;

    /// <summary>
    /// Keep, ClearLog and OnFrame lock this list, so a line logged from another thread cannot
    /// change it while its tail is being joined.
    /// </summary>
    private readonly List<string> _lines = [];
    private readonly List<(string Name, string Category, int SortOrder, Action Run)> _options = [];
    private readonly Node _panel;
    private readonly Label _log;
    private readonly Stack _optionList;
    private bool _isLogChanged;

    private DebugConsole()
    {
        _log = Ui.Words("", 24).Fill(24, 24, 24, 24);
        (_log.Align, _log.Wraps) = (Align.Left, false);
        _optionList = new Stack(isRow: false, 12);
        var picker = Ui.Dropdown("debug levels", [DebugCourse.SelectLevel], width: OptionsWidth - 40);
        picker.Node.Attach(new DebugCourse(picker));
        var options = new ScrollView(isHorizontal: false, _optionList).Named("debug actions").Fill(0, 130, 0, 0);
        _panel = Ui.Shade().Named("debug console").Hidden().With(
            Ui.Card().Sized(PanelWidth, PanelHeight).Blocking().With(
                Ui.BoldWords("Debug", 52).Sized(400, 70).Pin(Anchor.Top, 0, -20),
                Ui.IconButton(Icons.Close, Palette.Danger, Close, 96).Named("close debug").Pin(Anchor.TopRight, -20, -20),
                Ui.Well(24).Fill(30, 110, OptionsWidth + 60, 30).With(_log),
                new Node("debug options").Sized(OptionsWidth, PanelHeight - 140).Pin(Anchor.BottomRight, -30, 30)
                    .With(picker.Pin(Anchor.Top), options)));
        var open = Ui.IconButton(Icons.Bug, Palette.Royal, Open, 96).Named("debug").Pin(Anchor.BottomRight, -Ui.Margin, Ui.Margin);
        // One layer above the dialogs, so the console can be reached while a dialog is open.
        this.Named("debug tools").Fill().OnLayer(SortingLayers.Dialogs + 1).With(open, _panel);
    }

    /// <summary>The console of this run, when the build has one.</summary>
    public static DebugConsole? Current { get; private set; }

    public bool IsOpen => _panel.Active;

    public IReadOnlyList<string> Lines => _lines;

    public static DebugConsole Create() => new();

    public void Open()
    {
        // Options are registered at the first opening and kept, since a second registration would
        // list each one twice.
        if (_options.Count == 0)
            new DebugOptions(this).RegisterDynamicActions();
        ShowOptions();
        // Forces a redraw at the next frame, so the label does not keep the text of the last
        // opening.
        _isLogChanged = true;
        _panel.Show();
    }

    public void Close() => _panel.Hide();

    public void ClearLog()
    {
        lock (_lines)
            _lines.Clear();
        _isLogChanged = true;
    }

    /// <summary>Offers an action as a button under its category's heading.</summary>
    public void AddOption(string name, string category, int sortOrder, Action run)
    {
        // The name serves as both the button's caption and its node's name, so a blank one is
        // refused.
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _options.Add((name, category, sortOrder, run));
    }

    protected override void OnCreated()
    {
        Current = this;
        // OnDestroyed must take this handler off again, or the log would keep a destroyed console
        // alive and go on feeding it.
        Log.Written += Keep;
    }

    protected override void OnFrame()
    {
        // While the panel is closed the flag stays set, so many lines cost a single redraw later.
        if (!_isLogChanged || !IsOpen)
            return;

        lock (_lines)
            _log.Text = string.Join('\n', _lines.TakeLast(ShownLines));
        _isLogChanged = false;
    }

    protected override void OnDestroyed()
    {
        Log.Written -= Keep;
        // A newer console may have taken the place already, and it must not be cleared by the
        // older one's end.
        if (Current == this)
            Current = null;
    }

    private void Keep(LogLevel level, string text)
    {
        // Only the first line of a message is kept, so a stack trace cannot fill the panel. An
        // error "a\nb" becomes "! a", a warning "? a".
        var line = (level >= LogLevel.Error ? "! " : level == LogLevel.Warning ? "? " : "") + text.Split('\n', 2)[0];
        lock (_lines)
        {
            // The mark counts towards the 110 characters, and a longer line ends at 111 with the
            // ellipsis.
            _lines.Add(line.Length > 110 ? line[..110] + "…" : line);
            // One line is added at a time, so removing one is enough to hold the list at 200.
            if (_lines.Count > KeptLines)
                _lines.RemoveAt(0);
        }

        _isLogChanged = true;
    }

    private void ShowOptions()
    {
        // The old buttons go first, since the list is rebuilt in full at each opening.
        _optionList.Node.DestroyChildren();
        foreach (var category in _options.Select(option => option.Category).Distinct())
        {
            _optionList.Node.Add(Ui.BoldWords(category, 36).Sized(OptionsWidth - 40, 56));
            // OrderBy is stable, so options with the same sort order stay in the order they were
            // added.
            foreach (var (name, _, _, run) in _options.Where(option => option.Category == category).OrderBy(option => option.SortOrder))
                _optionList.Node.Add(Ui.Pressable(name, Ui.Slab(Palette.Calm, 30).Sized(OptionsWidth - 40, 80).With(Ui.BoldWords(name, 32).Fill(16, 8, 16, 14)), run));
        }

        _optionList.Arrange();
    }
}
