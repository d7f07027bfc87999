using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Config;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Screens.Settings;

/// <summary>
/// The settings overlay: sound, music, the move guide, the piece pictures and the language. Every change is
/// written into the user's record and saved at once.
/// </summary>
public sealed class SettingsPanel : Component
{
    public Toggle soundToggle = null!, musicToggle = null!, guideToggle = null!;
    public PieceToggle[] piecesToggles = [];
    public LanguageToggle[] languageToggles = [];
    public Button supportButton = null!;

    /// <summary>The row of languages, which opens on the chosen one.</summary>
    public ScrollView? languageList;

    static SettingsPanel() => Statics.ResetOnStart(() => (isActive, Current, SupportPortal) = (false, null, null));

    /// <summary>
    /// Raised after the piece pictures changed, for whatever shows pieces beside the board. It belongs to all panels
    /// alike, so that a listener need not find the panel of its scene.
    /// </summary>
    public static event Action? TypeChanged;

    /// <summary>The panel of the scene on screen, for what follows its changes.</summary>
    public static SettingsPanel? Current { get; private set; }

    /// <summary>True while the panel is open.</summary>
    public static bool isActive { get; private set; }

    /// <summary>Opens the support portal signed in, and tells whether it opened. Without one, the support button stays hidden.</summary>
    public static Func<CancellationToken, Task<bool>>? SupportPortal { get; set; }

    private static bool HasSupport => Configuration.HasBackend && SupportPortal is not null;

    public void SettingsLoad()
    {
        Sounds.UIClick();
        isActive = true;
        // The panel's own pause holds the level while it is shown, and leaves the level's own pause as it was.
        Node.Show();

        var user = CurrentUser.Record;
        piecesToggles.FirstOrDefault(toggle => toggle.IsPieceType(user.pieces))?.Toggle.SetWithoutNotify(true);
        var language = languageToggles.FirstOrDefault(toggle => toggle.IsLanguageType(user.language));
        language?.Toggle.SetWithoutNotify(true);
        (soundToggle.IsOn, musicToggle.IsOn, guideToggle.IsOn) = (user.soundOn, user.musicOn, user.guideOn);

        foreach (var toggle in languageToggles)
            toggle.Node.Active = toggle.languageType != LanguageType.Chinese;
        supportButton.Node.Active = HasSupport;
        FollowDirection();
        // The row has its length once the shown panel has laid it out.
        if (language is { Node.Active: true } && languageList is { } list)
            Lifetime.NextFrame().Then(() => list.CenterOn(language));
        Globals.LoadAllText();
    }

    public void SettingsClose()
    {
        isActive = false;
        Node.Hide();
    }

    public void SoundToggle()
    {
        if (soundToggle.IsOn == CurrentUser.Record.soundOn)
            return;

        // Stored first, so that the click is heard only when the sound comes on.
        CurrentUser.Record.soundOn = soundToggle.IsOn;
        Sounds.UIClick();
        SaveLoad.Save();
    }

    public void MusicToggle()
    {
        if (musicToggle.IsOn == CurrentUser.Record.musicOn)
            return;

        Sounds.UIClick();
        CurrentUser.Record.musicOn = musicToggle.IsOn;
        SaveLoad.Save();
    }

    public void GuideToggle()
    {
        if (guideToggle.IsOn == CurrentUser.Record.guideOn)
            return;

        Sounds.UIClick();
        CurrentUser.Record.guideOn = guideToggle.IsOn;
        SaveLoad.Save();
    }

    public void PiecesToggle(PieceToggle pieceToggle)
    {
        if (!pieceToggle.Toggle.IsOn || pieceToggle.IsCurrentPiece)
            return;

        Sounds.UIClick();
        pieceToggle.SetAsPiece();
        TypeChanged?.Invoke();
        CellObject.ChangeSprites();
        SaveLoad.Save();
    }

    public void LanguagesToggle(LanguageToggle languageToggle)
    {
        if (!languageToggle.Toggle.IsOn || languageToggle.IsCurrentLanguage)
            return;

        Sounds.UIClick();
        languageToggle.SetAsLanguage();
        SaveLoad.Save();
        Globals.LoadAllText();
        FollowDirection();
    }

    public void OpenSupport() => HandleSupport().Forget();

    public void SignOutButton()
    {
        Sounds.UIClick();
        LoginManager.Logout();
    }

    protected override void OnCreated()
    {
        Current = this;
        soundToggle.Changed += _ => SoundToggle();
        musicToggle.Changed += _ => MusicToggle();
        guideToggle.Changed += _ => GuideToggle();
        foreach (var toggle in piecesToggles)
            toggle.Toggle.Changed += _ => PiecesToggle(toggle);
        foreach (var toggle in languageToggles)
            toggle.Toggle.Changed += _ => LanguagesToggle(toggle);
        supportButton.Clicked += OpenSupport;
    }

    protected override void OnFrame()
    {
        if (Keyboard.Take(Key.Escape))
            SettingsClose();
    }

    protected override void OnDisabled() => isActive = false;

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }

    /// <summary>Lets the row of languages run from the right, as a right-to-left reader reads, with its first at the right.</summary>
    private void FollowDirection()
    {
        if (languageList?.Content.Get<Stack>() is { } row && row.IsReversed != Globals.IsRtlLanguage())
        {
            row.IsReversed = Globals.IsRtlLanguage();
            row.Arrange();
            // The chosen language stays in sight where the row turns round under it, once the row is laid out again.
            if (languageToggles.FirstOrDefault(toggle => toggle.IsCurrentLanguage) is { Node.Active: true } chosen)
                Lifetime.NextFrame().Then(() => languageList.CenterOn(chosen));
        }
    }

    private async Task HandleSupport()
    {
        supportButton.Interactable = false;
        try
        {
            if (SupportPortal is { } portal)
                await portal(Lifetime.Token);
        }
        finally
        {
            supportButton.Interactable = true;
        }
    }
}
