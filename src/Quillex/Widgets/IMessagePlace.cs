namespace Quillex.Widgets;

/// <summary>A screen's own place for messages, such as the inline alert of the form that the parent is filling in.</summary>
public interface IMessagePlace
{
    /// <summary>Shows the message where the parent is looking, and tells whether it could.</summary>
    bool ShowMessage(string message);
}
