/*
 * Sends typed text to Insert, and other keys first to the shortcuts and then to Edit. The
 * selection lies between _caret and _anchor, and is empty when they are equal. Arrows, Home and
 * End move the caret through MoveCaret, while typing, pasting, cutting and deleting all end in
 * ReplaceSelection.
 */
using System.Text;

namespace Quillex.Runtime.Controls;

/// <summary>What the keyboard does in a text field. Tab, Enter and Escape are left to the form around it.</summary>
public sealed partial class TextField
{
    bool IKeyHandler.OnKey(KeyStroke stroke)
    {
        if (!HasFocus)
            return false;

        if (stroke.Text is { } typed)
        {
            Keyboard.Composition = "";
            Insert(typed);
            return true;
        }

        // While an input method is at work, the keys are its own.
        return Keyboard.Composition.Length > 0 || (stroke.Command && RunShortcut(stroke.Key)) || Edit(stroke);
    }

    private bool Edit(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Left or Key.Right:
                // Right steps forwards in left-to-right text and Left does in right-to-left text.
                StepCaret(forwards: stroke.Key == Key.Right != _line.IsRightToLeft, stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(stroke.Key == Key.Home ? 0 : _text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring grapheme is selected first, so one path
                // deletes both. At the very edge of the text the selection stays empty.
                if (_caret == _anchor)
                    StepCaret(forwards: stroke.Key == Key.Delete, selects: true);
                ReplaceSelection("");
                break;
        }

        return stroke.Key is not (Key.Tab or Key.Enter or Key.Escape);
    }

    private bool RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                SelectAll();
                break;
            case Key.V:
                Insert(SystemInput?.Clipboard ?? "");
                break;
            // A masked field never copies or cuts; the key then falls through to the default case.
            case Key.C or Key.X when !IsMasked && _caret != _anchor:
                SystemInput?.Clipboard = SelectedText;
                if (key == Key.X)
                    ReplaceSelection("");
                break;
            default:
                return false;
        }

        return true;
    }

    private void StepCaret(bool forwards, bool selects)
    {
        // A plain arrow collapses a selection to its edge on that side instead of stepping on from
        // the caret.
        if (_caret != _anchor && !selects)
            MoveCaret(forwards ? SelectionEnd : SelectionStart, selects: false);
        else
            MoveCaret(forwards ? Graphemes.After(_text, _caret) : Graphemes.Before(_text, _caret), selects);
    }

    private void Insert(string text)
    {
        // Selected text is about to go, so it frees its room: a limit of 10 with 8 characters, 3
        // of them selected, leaves 5.
        var room = MaxLength - (_text.Length - SelectedText.Length);
        var accepted = string.Concat(text.ReplaceLineEndings("").EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune) && Validator?.Invoke(rune.Value) != false));
        // If nothing acceptable fits, the selection stays instead of being deleted.
        if (Graphemes.Truncate(accepted, room) is { Length: > 0 } fitting)
            ReplaceSelection(fitting);
    }

    /// <summary>
    /// Both arguments are worked out before Change runs, so the caret lands just behind the new
    /// text, counted from the old selection's start.
    /// </summary>
    private void ReplaceSelection(string text) => Change(WithSelectionAs(text), SelectionStart + text.Length);
}
