/*
 * Places the panel anew in each late frame, after a focused field has reported itself through
 * InputFieldActive and childRectTransform.
 */
namespace Quillex.Widgets.Forms;

/// <summary>Owns its panel's position, and lifts it to keep the field being typed in above the on-screen keyboard.</summary>
public sealed class InputfieldSlideScreen : Component
{
    public bool InputFieldActive;
    public Node? childRectTransform;

    private const float HeightPercentOfKeyboard = 50;

    private float? _loggedPercent;

    protected override void OnLateFrame()
    {
        // Back to rest before measuring, or the last frame's lift would count in the field's
        // position.
        Node.Position = Vector2.Zero;
        if (InputFieldActive && childRectTransform is { } field
            && Loop.Current.Host.Services.Find<IOnScreenKeyboard>() is { IsVisible: true } keyboard)
        {
            // Height of the field's lower edge above the window's bottom, in percent. An edge at
            // pixel 800 of 1000 gives 20, so the panel rises by 30% of its own height.
            var percent = (Viewport.PixelHeight - field.GetScreenRect().Max.Y) / Viewport.PixelHeight * 100;
            LogOnce(keyboard, percent);
            Node.At(0, Math.Max(HeightPercentOfKeyboard - percent, 0) * Node.Size.Y / 100);
        }

        InputFieldActive = false;
    }

    private void LogOnce(IOnScreenKeyboard keyboard, float percent)
    {
        // This runs every frame, so only a changed percentage is logged.
        if (_loggedPercent == percent)
            return;

        _loggedPercent = percent;
        AppLogger.Log($"keyboardHeight : {keyboard.Height}");
        AppLogger.Log($"heightPercentOfKeyboard : {HeightPercentOfKeyboard}");
        AppLogger.Log($"heightPercentOfInput : {percent}");
        AppLogger.Log(percent < HeightPercentOfKeyboard ? "moving text up" : "Not moving");
    }
}
