namespace Quillex.Runtime.Drawing;

/// <summary>
/// A frame kept on a surface of its own for a window whose pixels are lost at each swap. What changed is drawn on
/// the kept surface, which is then copied whole to the window; a frame that changed whole is drawn straight on the
/// window instead, which spares the copy.
/// </summary>
internal sealed class KeptFrame(Surface kept, Surface window)
{
    /// <summary>Draws the loop's frame and puts it on the window, unless nothing changed and the window need not be shown again.</summary>
    public Drawn Draw(Loop loop, bool whole)
    {
        var drawn = loop.Draw(kept, whole, wholeOn: window).What;
        if (drawn is Drawn.Parts or Drawn.Whole)
        {
            kept.DrawOn(window.Canvas);
            window.Flush();
        }

        return drawn;
    }
}
