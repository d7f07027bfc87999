using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>Draws the shown graphics of the scenes, from the lowest layer to the highest.</summary>
internal sealed class Renderer : IDisposable
{
    // Shadows, outlines and glows reach a little beyond their node, in world units.
    private const float Overhang = 0.3f;

    private readonly List<Entry> _entries = [];
    private readonly Painter _painter = new();
    private readonly Surround _surround = new();

    public void Draw(SceneDirector scenes, Surface surface)
    {
        Collect(scenes.Active.World, Placement.Root);
        Collect(scenes.Persistent.World, Placement.Root);
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();

        var canvas = surface.Canvas;
        canvas.Clear(scenes.Background.ToSkia());
        foreach (ref readonly var entry in entries)
        {
            var clip = entry.Placement.Clip.Transform(Viewport.WorldToPixels);
            canvas.Save();
            canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            _painter.Begin(canvas, entry.Placement);
            Log.Guard((entry.Graphic, _painter), static draw => draw.Graphic.Draw(draw._painter));
            canvas.Restore();
        }

        _entries.Clear();
        if (Viewport.HasSurround)
            _surround.Draw(surface, Viewport.Card);

        surface.Flush();
    }

    public void Dispose() => _surround.Dispose();

    private void Collect(Node node, in Placement parent)
    {
        if (!node.IsShown || node.Opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var placement = parent.Of(node);
        var isOnScreen = node.Bounds.Transform(placement.ToWorld).Inset(-Overhang).Overlaps(placement.Clip);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic && (isOnScreen || !graphic.StaysInBounds))
                _entries.Add(new Entry(graphic, placement, _entries.Count));
        }

        var inside = placement.Inside(node);
        for (var i = 0; i < node.Children.Count && inside.Clip is { Width: > 0, Height: > 0 }; i++)
            Collect(node.Children[i], inside);
    }

    private readonly record struct Entry(Graphic Graphic, Placement Placement, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Placement.Depth, Index).CompareTo((other.Placement.Depth, other.Index));
    }
}
