using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Screens.Notices;

/// <summary>
/// Tells the family, once and calmly, that the progress on this computer cannot be written just now, or that
/// what was saved could not be read. A notice that a change of screen takes away before it is closed comes back
/// on the next screen.
/// </summary>
public sealed class StorageNotices : Component
{
    public const string Header = "Saved progress";
    public const string CannotSaveMessage = "Your progress cannot be saved just now, perhaps the disk is full. Keep playing: the game keeps trying.";
    public const string CouldNotReadMessage = "The saved progress could not be read, so the game starts afresh. The old files were kept aside.";

    private readonly List<string> _waiting = [];
    private (DialogComponent Dialog, string Message)? _shown;

    protected override void OnEnabled()
    {
        Preferences.Current.WriteFailed += OnWriteFailed;
        if (Preferences.Current.WasUnreadable)
            _waiting.Add(CouldNotReadMessage);
    }

    protected override void OnDisabled() => Preferences.Current.WriteFailed -= OnWriteFailed;

    protected override void OnFrame()
    {
        if (_shown is { Dialog.IsDestroyed: true } gone)
        {
            _waiting.Insert(0, gone.Message);
            _shown = null;
        }

        if (_shown is not null || _waiting.Count == 0 || Scene.Active.Name == Scenes.splash)
            return;

        var message = _waiting[0];
        _waiting.RemoveAt(0);
        var dialog = new DialogComponent().Having(new PausesGame());
        dialog.Closed += () => _shown = null;
        dialog.OpenDialog(message, Header);
        _shown = (dialog, message);
    }

    private void OnWriteFailed()
    {
        if (!_waiting.Contains(CannotSaveMessage) && _shown?.Message != CannotSaveMessage)
            _waiting.Add(CannotSaveMessage);
    }
}
