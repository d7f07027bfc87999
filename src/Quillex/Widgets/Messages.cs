using Quillex.Foundation.Utils;

namespace Quillex.Widgets;

/// <summary>
/// Where a message for the parent goes. A screen with a place of its own (a form's alert) shows it there; any other
/// shows it in a dialog. A message is never lost to a change of screen: one that arrives while the screen is being
/// left, or whose dialog is still unread when its screen goes, as when start-up moves on to the login screen, is
/// shown on the next screen.
/// </summary>
public sealed class Messages : Singleton<Messages>
{
    private readonly List<Message> _waiting = [];
    private readonly List<(DialogComponent Dialog, Message Message)> _open = [];

    /// <summary>A failure, in the words of its key or of the server.</summary>
    public void ShowError(string message, string header) => Show(new Message(message, header, Dialog: null));

    /// <summary>
    /// Word about the game itself rather than about what the parent is doing, such as the state of the saved
    /// progress: always in a dialog, made by <paramref name="dialog"/> (one that holds play still, say), and never
    /// on the splash screen, which moves on by itself before it could be read.
    /// </summary>
    public void ShowNotice(string message, string header, Func<DialogComponent> dialog) => Show(new Message(message, header, dialog));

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

    private void Show(Message message)
    {
        if (IsShown(message.Text))
            return;

        if (Loop.Current.Scenes.IsChanging || !CanShowNow(message))
            _waiting.Add(message);
        else
            Deliver(message);
    }

    private static bool CanShowNow(Message message) => message.Dialog is null || Scene.Active.Name != Scenes.splash;

    private bool IsShown(string message) =>
        _waiting.Exists(waiting => waiting.Text == message) || _open.Exists(open => open.Message.Text == message);

    private void Deliver(Message message)
    {
        if (message.Dialog is null && Scene.Active.World.GetAll<IMessagePlace>().ToList().Exists(place => place.ShowMessage(message.Text)))
            return;

        var dialog = message.Dialog?.Invoke() ?? new DialogComponent();
        var entry = (dialog, message);
        _open.Add(entry);
        dialog.Closed += () => _open.Remove(entry);
        dialog.OpenDialog(message.Text, message.Header);
    }

    // The dialogs still open went with the old screen, unread. The new screen has its panels set up after its first frame.
    private void OnSceneLoaded(Scene scene)
    {
        _waiting.InsertRange(0, _open.Select(open => open.Message));
        _open.Clear();
        if (_waiting.Count > 0)
            Lifetime.NextFrame().Then(DeliverWaiting);
    }

    private void DeliverWaiting()
    {
        if (Loop.Current.Scenes.IsChanging)
            return;

        List<Message> waiting = [.. _waiting];
        _waiting.Clear();
        foreach (var message in waiting)
        {
            if (CanShowNow(message))
                Deliver(message);
            else
                _waiting.Add(message);
        }
    }

    /// <summary>A message with its header, and what makes its dialog when it is no error of the screen in front.</summary>
    private readonly record struct Message(string Text, string Header, Func<DialogComponent>? Dialog);
}
