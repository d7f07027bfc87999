using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Draws the shown graphics of the scenes, from the lowest layer to the highest. Each frame every graphic writes
/// down what it would draw; where that differs from what the surface already shows (a call changed, a graphic came
/// or went, two changed places in the order), only those pixels are drawn again, from the background up. What an
/// opaque fill above it hides whole is left out, as if it were not there. A frame in which nothing changed draws
/// nothing.
/// </summary>
internal sealed class Renderer : IDisposable
{
    // Shadows, outlines and glows reach a little beyond their node, in world units.
    private const float Overhang = 0.3f;

    // Past the first figure of separate rectangles, one around them all is cheaper to draw and to show; past the
    // second, even sorting them out costs more than it saves.
    private const int MostAreas = 8, ManyAreas = 64;

    // Covers looked for over each graphic.
    private const int MostCovers = 4;

    private readonly Painter _painter = new();
    private readonly Surround _surround = new();
    private readonly List<SKRectI> _damage = [];
    private readonly List<PixelArea> _areas = [];
    private readonly List<SKRectI> _covers = [];

    // What each surface drawn on shows; a surface let go takes its own with it.
    private readonly ConditionalWeakTable<Surface, Shown> _shown = new();
    private List<Entry> _entries = [];
    private List<DrawCall> _calls = [];
    private bool[] _matched = [];

    /// <summary>Whether what an opaque fill hides whole is left out; a frame drawn with all of it looks the same.</summary>
    internal bool LeavesOutCovered { get; init; } = true;

    /// <summary>
    /// Draws what changed since the frame the surface shows, or the whole frame when it is a surface this has not
    /// drawn on or <paramref name="whole"/> is asked, and tells which it did. A frame that changed whole, or nearly,
    /// goes to <paramref name="wholeOn"/> where there is one, which spares copying it there from the surface; the
    /// surface, left behind, is then drawn whole again when next a part of it changes.
    /// </summary>
    public DrawnFrame Draw(SceneDirector scenes, Surface surface, bool whole = false, Surface? wholeOn = null)
    {
        Collect(scenes.Active.World, Placement.Root);
        Collect(scenes.Persistent.World, Placement.Root);
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        Record(entries);
        LeaveOutCovered();
        entries = CollectionsMarshal.AsSpan(_entries);

        var frame = (Viewport.PixelWidth, Viewport.PixelHeight, scenes.Background, Viewport.HasSurround);
        var shown = _shown.GetOrCreateValue(surface);
        whole |= shown.Frame != frame;
        _damage.Clear();
        if (!whole)
            FindChanges(entries, shown);
        // The surround mirrors the card's edges, so any change may show in it.
        whole |= frame.HasSurround && _damage.Count > 0;
        whole |= IsMostOfTheWindow();

        _areas.Clear();
        var drawn = Drawn.Nothing;
        if (whole && wholeOn is not null)
        {
            DrawWhole(scenes, wholeOn);
            (drawn, shown.IsBehind) = (Drawn.WholeOnWindow, true);
        }
        else if (whole || (_damage.Count > 0 && shown.IsBehind))
        {
            DrawWhole(scenes, surface);
            (drawn, shown.IsBehind) = (Drawn.Whole, false);
        }
        else if (_damage.Count > 0)
        {
            DrawChanges(scenes, surface);
            drawn = Drawn.Parts;
        }

        // What was drawn is now what the surface shows; its former lists are kept for the next frame.
        shown.Frame = frame;
        (shown.Entries, _entries) = (_entries, shown.Entries);
        (shown.Calls, _calls) = (_calls, shown.Calls);
        _entries.Clear();
        _calls.Clear();
        shown.Index.Clear();
        for (var i = 0; i < shown.Entries.Count; i++)
            shown.Index[shown.Entries[i].Graphic] = i;
        return new DrawnFrame(drawn, _areas);
    }

    public void Dispose() => _surround.Dispose();

    private void Collect(Node node, in Placement parent)
    {
        if (!node.IsShown || node.Opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var placement = parent.Of(node);
        var bounds = node.Bounds.Transform(placement.ToWorld).Inset(-Overhang);
        var isOnScreen = bounds.Overlaps(placement.Clip);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic && (isOnScreen || !graphic.StaysInBounds))
                _entries.Add(new Entry(graphic, placement, _entries.Count) { Bounds = bounds });
        }

        var inside = placement.Inside(node);
        for (var i = 0; i < node.Children.Count && inside.Clip is { Width: > 0, Height: > 0 }; i++)
            Collect(node.Children[i], inside);
    }

    /// <summary>
    /// Has every graphic write down its calls, and where on the surface they reach, from the highest down, so that
    /// what an opaque fill above hides whole is known as such: a graphic that keeps to its node's rectangle, where
    /// that lies under a cover, is not even asked.
    /// </summary>
    private void Record(Span<Entry> entries)
    {
        var window = SKRectI.Create(Viewport.PixelWidth, Viewport.PixelHeight);
        _covers.Clear();
        for (var at = entries.Length - 1; at >= 0; at--)
        {
            ref var entry = ref entries[at];
            var box = entry.Placement.Clip.Transform(Viewport.WorldToPixels);
            entry.Clip = new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
            entry.First = _calls.Count;
            if (LeavesOutCovered && entry.Graphic.StaysInBounds && IsCovered(PixelsAround(entry.Bounds)))
            {
                (entry.Count, entry.Reach, entry.IsCovered) = (0, SKRectI.Empty, true);
                continue;
            }

            _painter.Begin(_calls, entry.Placement, entry.Clip);
            Log.Guard((entry.Graphic, _painter), static draw => draw.Graphic.Draw(draw._painter));
            entry.Count = _calls.Count - entry.First;

            var (reach, cover) = (SKRectI.Empty, SKRectI.Empty);
            for (var i = entry.First; i < _calls.Count; i++)
            {
                var call = _calls[i].Reach;
                if (!call.IsEmpty)
                    reach = reach.IsEmpty ? call : SKRectI.Union(reach, call);
                if (Covered(_calls[i]) is var covered && Area(covered) > Area(cover))
                    cover = covered;
            }

            reach.Intersect(SKRectI.Ceiling(entry.Clip, outwards: true));
            reach.Intersect(window);
            cover.Intersect(SKRectI.Ceiling(entry.Clip, outwards: false));
            cover.Intersect(window);
            (entry.Reach, entry.IsCovered) = (reach, LeavesOutCovered && Area(reach) > 0 && IsCovered(reach));
            if (LeavesOutCovered && !entry.IsCovered && Area(cover) > 0)
                AddCover(cover);
        }
    }

    /// <summary>
    /// Leaves out the graphics that an opaque fill above them hides whole: they would be drawn only to be painted
    /// over, and what they change cannot be seen. A graphic that comes out from under its cover is new again.
    /// </summary>
    private void LeaveOutCovered()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var kept = 0;
        foreach (ref readonly var entry in entries)
        {
            if (!entry.IsCovered)
                entries[kept++] = entry;
        }

        CollectionsMarshal.SetCount(_entries, kept);
    }

    private static SKRectI PixelsAround(Box world)
    {
        var box = world.Transform(Viewport.WorldToPixels);
        return SKRectI.Ceiling(new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y), outwards: true);
    }

    private bool IsCovered(SKRectI reach)
    {
        foreach (var cover in _covers)
        {
            if (cover.Contains(reach))
                return true;
        }

        return false;
    }

    /// <summary>Keeps the few largest covers: a panel, a card, a board; the small ones hide little.</summary>
    private void AddCover(SKRectI cover)
    {
        if (_covers.Count < MostCovers)
        {
            _covers.Add(cover);
            return;
        }

        var smallest = 0;
        for (var i = 1; i < _covers.Count; i++)
        {
            if (Area(_covers[i]) < Area(_covers[smallest]))
                smallest = i;
        }

        if (Area(cover) > Area(_covers[smallest]))
            _covers[smallest] = cover;
    }

    /// <summary>The pixels that a call paints over whole, whatever lay beneath: the inside of an opaque, upright fill.</summary>
    private static SKRectI Covered(in DrawCall call)
    {
        if (call is not { Kind: DrawKind.Fill, Color.Alpha: 255 } || call.Matrix.SkewX != 0 || call.Matrix.SkewY != 0)
            return SKRectI.Empty;

        if (call.Radius <= 0)
            return Pixels(call.Matrix.MapRect(call.Rect));

        var (across, down) = Inside(call);
        return Area(across) >= Area(down) ? across : down;
    }

    private static long Area(SKRectI area) => area.Width <= 0 || area.Height <= 0 ? 0 : (long)area.Width * area.Height;

    /// <summary>Gathers the pixels where this frame differs from the one shown.</summary>
    private void FindChanges(Span<Entry> entries, Shown shown)
    {
        if (_matched.Length < shown.Entries.Count)
            _matched = new bool[shown.Entries.Count * 2];
        Array.Clear(_matched, 0, shown.Entries.Count);

        // A graphic that comes earlier in the order than one that stood before it has changed places with that one,
        // which their overlap shows; it lies within the later graphic's reach.
        var latestShown = -1;
        foreach (ref readonly var entry in entries)
        {
            if (!shown.Index.TryGetValue(entry.Graphic, out var at))
            {
                Damage(entry.Reach);
                continue;
            }

            _matched[at] = true;
            var before = shown.Entries[at];
            if (at < latestShown || before.Clip != entry.Clip || !SameCalls(shown, before, entry))
            {
                Damage(before.Reach);
                Damage(entry.Reach);
            }

            latestShown = Math.Max(latestShown, at);
        }

        for (var i = 0; i < shown.Entries.Count; i++)
        {
            if (!_matched[i])
                Damage(shown.Entries[i].Reach);
        }

        Settle(entries);
    }

    private bool SameCalls(Shown shownFrame, in Entry shown, in Entry entry)
    {
        if (shown.Count != entry.Count || shown.Reach != entry.Reach)
            return false;

        var before = CollectionsMarshal.AsSpan(shownFrame.Calls).Slice(shown.First, shown.Count);
        var now = CollectionsMarshal.AsSpan(_calls).Slice(entry.First, entry.Count);
        for (var i = 0; i < now.Length; i++)
        {
            if (!before[i].Equals(now[i]))
                return false;
        }

        return true;
    }

    private void Damage(SKRectI reach)
    {
        if (!reach.IsEmpty)
            _damage.Add(reach);
    }

    /// <summary>
    /// Makes the changed rectangles few and apart, each to be drawn again on its own, and widens each over every
    /// rounded shape whose edge it cuts: Skia smooths the edge of a shape that the clip cuts in a way of its own, so
    /// such a shape drawn again only in part would differ by a shade along its edge from the same shape drawn whole.
    /// A rectangle that lies wholly within a shape, away from its edge, takes none of it. Square fills and pictures
    /// drawn pixel on pixel come out the same however they are cut; a rectangle over a scaled or turned picture reaches
    /// leftwards to where that picture's rows begin.
    /// </summary>
    private void Settle(Span<Entry> entries)
    {
        if (_damage.Count > ManyAreas)
            ToOne();
        // Half the window or more is drawn whole anyway.
        for (var changed = !IsMostOfTheWindow(); changed && !IsMostOfTheWindow();)
        {
            changed = Merge();
            for (var i = 0; i < _damage.Count; i++)
            {
                var grown = TakeInSoftEdges(entries, _damage[i]);
                changed |= grown != _damage[i];
                _damage[i] = grown;
            }

            if (_damage.Count > MostAreas)
            {
                ToOne();
                changed = true;
            }
        }
    }

    private bool IsMostOfTheWindow() =>
        _damage.Count == 1 && (long)_damage[0].Width * _damage[0].Height * 2 > (long)Viewport.PixelWidth * Viewport.PixelHeight;

    /// <summary>Joins the rectangles that overlap; true when any did.</summary>
    private bool Merge()
    {
        var merged = false;
        for (var i = 0; i < _damage.Count; i++)
        {
            for (var j = i + 1; j < _damage.Count; j++)
            {
                if (!_damage[i].IntersectsWith(_damage[j]))
                    continue;

                _damage[i] = SKRectI.Union(_damage[i], _damage[j]);
                _damage.RemoveAt(j);
                (merged, j) = (true, i);
            }
        }

        return merged;
    }

    private void ToOne()
    {
        var all = _damage[0];
        foreach (var area in _damage)
            all = SKRectI.Union(all, area);
        _damage.Clear();
        _damage.Add(all);
    }

    private SKRectI TakeInSoftEdges(Span<Entry> entries, SKRectI area)
    {
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (ref readonly var entry in entries)
            {
                if (!entry.Reach.IntersectsWith(area))
                    continue;

                foreach (ref readonly var call in CollectionsMarshal.AsSpan(_calls).Slice(entry.First, entry.Count))
                {
                    if (call.Kind == DrawKind.Image)
                    {
                        if (StartOfRows(call, entry) is var start && start < area.Left && call.Reach.IntersectsWith(area))
                            (area, grew) = (area with { Left = start }, true);
                        continue;
                    }

                    if (call is not { Kind: DrawKind.Fill, Radius: > 0 })
                        continue;

                    var reach = SKRectI.Intersect(call.Reach, entry.Reach);
                    if (reach.IsEmpty || !reach.IntersectsWith(area) || area.Contains(reach))
                        continue;

                    var (across, down) = Inside(call);
                    var cut = SKRectI.Intersect(area, reach);
                    if (across.Contains(cut) || down.Contains(cut))
                        continue;

                    (area, grew) = (SKRectI.Union(area, reach), true);
                }
            }
        }

        return area;
    }

    /// <summary>
    /// The first column in which a scaled or turned picture is drawn, within its graphic's clip. Skia samples such a
    /// picture along each row from where the row's drawing begins, so a rectangle that cut off its left part would
    /// have it come out a shade apart from the same picture drawn whole.
    /// </summary>
    private static int StartOfRows(in DrawCall call, in Entry entry) =>
        (int)MathF.Floor(Math.Max(call.Matrix.MapRect(call.Rect).Left, entry.Clip.Left));

    /// <summary>
    /// The pixels that a rounded rectangle covers whole, well away from its edge: the band between its corners across,
    /// and the band between them down; empty for a turned one.
    /// </summary>
    private static (SKRectI Across, SKRectI Down) Inside(in DrawCall call)
    {
        var (rect, matrix) = (call.Rect, call.Matrix);
        var radius = Math.Min(call.Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (matrix.SkewX != 0 || matrix.SkewY != 0)
            return (SKRectI.Empty, SKRectI.Empty);

        var (outside, corners) = (matrix.MapRect(rect), matrix.MapRect(new SKRect(rect.Left + radius, rect.Top + radius, rect.Right - radius, rect.Bottom - radius)));
        return (
            Pixels(new SKRect(outside.Left + 2, corners.Top + 2, outside.Right - 2, corners.Bottom - 2)),
            Pixels(new SKRect(corners.Left + 2, outside.Top + 2, corners.Right - 2, outside.Bottom - 2)));
    }

    /// <summary>The whole pixels within a rectangle; empty when there are none.</summary>
    private static SKRectI Pixels(SKRect rect)
    {
        var pixels = SKRectI.Ceiling(rect, outwards: false);
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
    }

    private void DrawWhole(SceneDirector scenes, Surface surface)
    {
        var canvas = surface.Canvas;
        canvas.Clear(scenes.Background.ToSkia());
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
            Replay(canvas, entry);
        canvas.ResetMatrix();
        if (Viewport.HasSurround)
            _surround.Draw(surface, Viewport.Card);

        surface.Flush();
        _areas.Add(new PixelArea(0, 0, Viewport.PixelWidth, Viewport.PixelHeight));
    }

    private void DrawChanges(SceneDirector scenes, Surface surface)
    {
        var canvas = surface.Canvas;
        foreach (var area in _damage)
        {
            canvas.Save();
            canvas.ClipRect(area);
            canvas.Clear(scenes.Background.ToSkia());
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
            {
                if (entry.Reach.IntersectsWith(area))
                    Replay(canvas, entry);
            }

            canvas.Restore();
            _areas.Add(new PixelArea(area.Left, area.Top, area.Width, area.Height));
        }

        canvas.ResetMatrix();
        surface.Flush();
    }

    private void Replay(SKCanvas canvas, in Entry entry)
    {
        if (entry.Count == 0)
            return;

        canvas.Save();
        canvas.ClipRect(entry.Clip);
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(_calls).Slice(entry.First, entry.Count))
            _painter.Replay(canvas, call);
        canvas.Restore();
    }

    /// <summary>What a surface shows: the graphics of its last frame, in order, and their calls.</summary>
    internal sealed class Shown
    {
        public (int Width, int Height, Color Background, bool HasSurround) Frame;

        /// <summary>Whether the last frames went straight to the window, so that the surface's pixels are older than what it shows.</summary>
        public bool IsBehind;

        public List<Entry> Entries = [];
        public List<DrawCall> Calls = [];
        public readonly Dictionary<Graphic, int> Index = [];
    }

    internal struct Entry(Graphic graphic, Placement placement, int index) : IComparable<Entry>
    {
        public readonly Graphic Graphic = graphic;
        public readonly Placement Placement = placement;
        public readonly int Index = index;
        public SKRect Clip;
        public int First, Count;
        public SKRectI Reach;

        /// <summary>Its node's rectangle in the world, with what may reach beyond it.</summary>
        public Box Bounds;

        /// <summary>Whether an opaque fill above hides all it draws.</summary>
        public bool IsCovered;

        public readonly int CompareTo(Entry other) => (Placement.Depth, Index).CompareTo((other.Placement.Depth, other.Index));
    }
}
