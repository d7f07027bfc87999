namespace Quillex.Widgets;

/// <summary>
/// Where a message for the parent goes. A screen with a place of its own (a form's alert) shows it there; any other
/// shows it in a dialog. A message is never lost to a change of screen: one that arrives while the screen is being
/// left, or whose dialog is still unread when its screen goes, as when start-up moves on to the login screen, is
/// shown on the next screen.
/// </summary>
public sealed class Messages : Singleton<Messages>
{
    private readonly List<(string Message, string Header)> _waiting = [];
    private readonly List<(DialogComponent Dialog, string Message, string Header)> _open = [];

    /// <summary>A failure, in the words of its key or of the server.</summary>
    public void ShowError(string message, string header)
    {
        if (IsShown(message))
            return;

        if (Loop.Current.Scenes.IsChanging)
            _waiting.Add((message, header));
        else
            Deliver(message, header);
    }

    /// <summary>A short word that something went well; it fades by itself, over whatever screen comes next.</summary>
    public static void Notify(string key) => Notice.Show(key);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Current == this)
            Loop.Current.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (Current == this)
            Loop.Current.Scenes.Loaded -= OnSceneLoaded;
    }

    private bool IsShown(string message) =>
        _waiting.Exists(waiting => waiting.Message == message) || _open.Exists(open => open.Message == message);

    private void Deliver(string message, string header)
    {
        if (Scene.Active.World.GetAll<IMessagePlace>().ToList().Exists(place => place.ShowMessage(message)))
            return;

        var dialog = new DialogComponent();
        var entry = (dialog, message, header);
        _open.Add(entry);
        dialog.Closed += () => _open.Remove(entry);
        dialog.OpenDialog(message, header);
    }

    // The dialogs still open went with the old screen, unread. The new screen has its panels set up after its first frame.
    private void OnSceneLoaded(Scene scene)
    {
        _waiting.InsertRange(0, _open.Select(open => (open.Message, open.Header)));
        _open.Clear();
        if (_waiting.Count > 0)
            Lifetime.NextFrame().Then(DeliverWaiting);
    }

    private void DeliverWaiting()
    {
        if (Loop.Current.Scenes.IsChanging)
            return;

        List<(string Message, string Header)> waiting = [.. _waiting];
        _waiting.Clear();
        foreach (var (message, header) in waiting)
            Deliver(message, header);
    }
}
