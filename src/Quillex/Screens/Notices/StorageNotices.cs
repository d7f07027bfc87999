using Quillex.Accounts;
using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Screens.Notices;

/// <summary>
/// Tells the family, once and calmly, that the progress on this computer cannot be written just now, or that
/// what was saved could not be read. The notice holds play still while it is shown and, like every message, comes
/// back on the next screen when a change of screen takes it away unread.
/// </summary>
public sealed class StorageNotices : Component
{
    public const string Header = "Saved progress";
    public const string CannotSaveMessage = "Your progress cannot be saved just now, perhaps the disk is full. Keep playing: the game keeps trying.";
    public const string CouldNotReadMessage = "The saved progress could not be read, so the game starts afresh. The old files were kept aside.";
    public const string RecordSetAsideMessage = "The progress saved on this computer for your child could not be read. A copy of it was kept aside.";

    protected override void OnEnabled()
    {
        Preferences.Current.WriteFailed += OnWriteFailed;
        LoginManager.RecordSetAside += OnRecordSetAside;
        if (Preferences.Current.WasUnreadable)
            Tell(CouldNotReadMessage);
    }

    protected override void OnDisabled()
    {
        Preferences.Current.WriteFailed -= OnWriteFailed;
        LoginManager.RecordSetAside -= OnRecordSetAside;
    }

    private static void Tell(string message) =>
        Messages.Instance.ShowNotice(message, Header, () => new DialogComponent().Having(new PausesGame()));

    private void OnWriteFailed() => Tell(CannotSaveMessage);

    private void OnRecordSetAside() => Tell(RecordSetAsideMessage);
}
