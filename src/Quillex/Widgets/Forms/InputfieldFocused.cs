/*
 * Finds the InputfieldSlideScreen above its node and, while the field has focus, hands it this
 * node as the one to keep visible.
 */
namespace Quillex.Widgets.Forms;

/// <summary>Tells the sliding panel around its field that the field is being typed in.</summary>
public sealed class InputfieldFocused : Component
{
    private InputfieldSlideScreen? _slideScreen;
    private TextField? _inputField;

    protected override void OnFirstFrame()
    {
        (_slideScreen, _inputField) = (Node.GetAbove<InputfieldSlideScreen>(), Node.Get<TextField>());
        _inputField?.FocusChanged += hasFocus =>
        {
            if (hasFocus)
                AppLogger.Log("got focused");
        };
    }

    /// <summary>
    /// Repeated each frame because the panel clears InputFieldActive in its OnLateFrame; setting it
    /// once would lift the panel for a single frame.
    /// </summary>
    protected override void OnFrame()
    {
        if (_inputField is { HasFocus: true } && _slideScreen is not null)
            (_slideScreen.InputFieldActive, _slideScreen.childRectTransform) = (true, Node);
    }
}
