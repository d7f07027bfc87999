using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Screens.WorldMap;

/// <summary>A package's stone on the map: its number or bonus score, whether it is cleared or current, and its stars.</summary>
public sealed class LevelButton : Component, IPointerHandler
{
    private static readonly Color Dimmed = new(0.25f, 0.25f, 0.25f, 1);

    public Node? _unclearedLevelButton, _clearedLevelButton, _currentLevelButton, _lockedLevelButton, _glow;
    public ScaleEffect? glowScaleEffect;
    public Label? _levelText, levelScore;
    public Picture? buttonImage;
    public Node? iconsContainer;
    public LevelName? levelName;

    /// <summary>The package's result as stars; they stay hidden until it has one.</summary>
    public Picture[] stars = [];

    private Button? _button;
    private Picture[] _icons = [];
    private int _levelIndex;
    private bool _isUnlocked, _isBonus;
    private Map? _map;

    public int LevelIndex => _levelIndex;

    public bool IsUnlocked => _isUnlocked;

    /// <summary>Binds the button to a package, and tells whether it is the one to play next.</summary>
    public bool SetupLevel(int levelIndex, bool isUnlocked, bool isBonus, Map map)
    {
        (_levelIndex, _isUnlocked, _isBonus, _map) = (levelIndex, isUnlocked, isBonus, map);
        levelScore?.Node.Active = isBonus;
        _levelText?.Node.Active = !isBonus;
        levelScore?.Text = $"{Result(levelIndex)}";
        _levelText?.Text = $"{levelIndex + 1}";

        // Current is the first package not yet cleared; when all up to this one are cleared, none of them is.
        var current = Enumerable.Range(0, levelIndex + 1).FirstOrDefault(j => !HasClearedLevel(j), -1) == levelIndex;
        UpdateButtonState(levelIndex, current);
        return current;
    }

    public void OnClick()
    {
        if (!_isUnlocked)
            return;

        Preferences.Current.Set(PrefKeys.LastLoadedLevel, _levelIndex);
        LevelManager.StartPackage(_levelIndex);
    }

    public static bool HasClearedLevel(int i) => Result(i) > 2;

    void IPointerHandler.OnPointerEnter() => levelName?.Show(_levelIndex);

    void IPointerHandler.OnPointerExit() => levelName?.Hide();

    // The button's own click already calls OnClick; the pointer must not call it a second time.
    void IPointerHandler.OnClick() { }

    protected override void OnCreated()
    {
        _button = Node.Get<Button>();
        _icons = iconsContainer is null ? [] : [.. iconsContainer.Descendants().Skip(1).SelectMany(node => node.Components).OfType<Picture>()];
    }

    protected override void OnEnabled() => _button?.Clicked += OnClick;

    protected override void OnDisabled()
    {
        _button?.Clicked -= OnClick;
        glowScaleEffect?.StopAnimation();
    }

    private static int Result(int package) => Package(package)?.test ?? 0;

    private static PackageSave? Package(int package) =>
        GameState.CurrentSave?.worlds.ElementAtOrDefault(GameState.CurrentWorld)?.packages.ElementAtOrDefault(package);

    private void UpdateButtonState(int i, bool current)
    {
        levelScore?.Node.Active = _isBonus && _isUnlocked;
        var cleared = HasClearedLevel(i);
        var highlight = current || (_isBonus && _isUnlocked);
        ShowState(_unclearedLevelButton, !cleared && !highlight, Dimmed);
        ShowState(_clearedLevelButton, cleared, null);
        ShowState(_currentLevelButton, !cleared && highlight, Color.White);
        _lockedLevelButton?.Active = !_isUnlocked;

        // Against the computer, the first position's stars are the game's result.
        var result = GameState.IsPlayChess ? Package(i)?.levels[0] ?? 0 : Result(i);
        for (var k = 0; k < stars.Length; k++)
        {
            stars[k].Node.Active = !_isBonus && result > 0;
            stars[k].Sprite = GlobalAssets.GetStarSprite(k < result);
        }

        glowScaleEffect?.StopAnimation();
        _glow?.Active = current;
        if (current)
            glowScaleEffect?.DoScaleLoop();
    }

    // A state without its own object shows itself by tinting the button.
    private void ShowState(Node? state, bool isOn, Color? tint)
    {
        if (state is not null)
        {
            state.Active = isOn;
            return;
        }

        if (!isOn || tint is not { } color)
            return;

        buttonImage?.Tint = color;
        foreach (var icon in _icons)
            icon.Tint = color;
    }
}
