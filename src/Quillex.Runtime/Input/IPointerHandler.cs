namespace Quillex.Runtime.Input;

/// <summary>A component that hears the pointer on its node. Where the pointer is, <see cref="Pointer"/> tells.</summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }

    void OnPointerMove() { }

    void OnPointerExit() { }

    void OnPointerDown() { }

    /// <summary>Every frame while a press that began on the node lasts.</summary>
    void OnPointerDrag() { }

    /// <summary>A press that began on the node has ended, wherever and however.</summary>
    void OnPointerUp() { }

    /// <summary>The press both began and ended on the node.</summary>
    void OnClick() { }

    /// <summary>Whether a drag that begins here stays here instead of scrolling a view around the node.</summary>
    bool KeepsDrag => false;
}
