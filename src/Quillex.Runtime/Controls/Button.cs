/*
 * Turns a pointer click or a direct call of Click into the Clicked event, but only while the
 * button is interactable and running.
 */
namespace Quillex.Runtime.Controls;

/// <summary>Makes its node clickable.</summary>
public sealed class Button : Component, IPointerHandler
{
    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    public event Action? InteractableChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InteractableChanged?.Invoke();
        }
    } = true;

    public void Click()
    {
        if (Interactable && IsRunning)
            Clicked?.Invoke();
    }

    /// <summary>
    /// This also drops the action given to the constructor.
    /// </summary>
    public void RemoveAllListeners() => Clicked = null;

    void IPointerHandler.OnClick() => Click();
}
