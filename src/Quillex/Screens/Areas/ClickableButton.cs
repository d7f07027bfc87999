/*
 * Follows the pointer and calls OnClicked, which subclasses override, when a release finds it
 * still over the node. _isMouseOver carries the state between the events; Interrupt clears it, so
 * no click follows until the pointer has entered again.
 */
namespace Quillex.Screens.Areas;

/// <summary>A pressable picture that clicks when the press ends over it, unless something interrupted it.</summary>
public class ClickableButton : Component, IPointerHandler
{
    private bool _isMouseOver;

    public bool IsInteractable { get; set; } = true;

    public void Interrupt()
    {
        AppLogger.Log("Button Interrupted");
        _isMouseOver = false;
    }

    void IPointerHandler.OnPointerEnter()
    {
        if (!IsInteractable)
            return;

        AppLogger.Log("OnMouseEnter");
        _isMouseOver = true;
    }

    void IPointerHandler.OnPointerExit()
    {
        if (!IsInteractable)
            return;

        AppLogger.Log("OnMouseExit");
        _isMouseOver = false;
    }

    void IPointerHandler.OnPointerDown()
    {
        if (!IsInteractable)
            return;

        AppLogger.Log("OnMouseDown");
        (this as INotifyingButtonWhenInteracted)?.ButtonIsInteracting();
    }

    void IPointerHandler.OnPointerUp()
    {
        if (!IsInteractable)
            return;

        // An exit while IsInteractable was off goes unrecorded and leaves _isMouseOver true, so
        // the position is checked as well.
        if (_isMouseOver && Node.Contains(Pointer.Position))
            OnClicked();
        else
            AppLogger.Log("OnMouseUp");
    }

    protected virtual void OnClicked() { }
}
