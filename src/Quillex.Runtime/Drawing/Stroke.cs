using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>A thick line through points given in its node's units, solid or as a row of dots.</summary>
public sealed class Stroke(IReadOnlyList<Vector2> points, float width, Color color, float dotSpacing = 0) : Graphic
{
    private const int PointsInAStretch = 24;

    // Short stretches let a long line skip all that lies off screen, and keep a picture only of what shows.
    private readonly List<Stretch> _stretches = [];
    private readonly List<Vector2> _dots = [];

    protected internal override bool StaysInBounds => false;

    protected internal override void OnCreated()
    {
        if (dotSpacing > 0)
        {
            PlaceDots();
            return;
        }

        // Plain loops: a query over points of one library turned into points of another is compiled when the
        // first map opens, which it would wait for.
        for (var first = 0; first < points.Count - 1; first += PointsInAStretch)
        {
            var stretch = new SKPoint[Math.Min(PointsInAStretch + 1, points.Count - first)];
            for (var i = 0; i < stretch.Length; i++)
                stretch[i] = new SKPoint(points[first + i].X, -points[first + i].Y);
            using var path = new SKPathBuilder();
            path.AddPoly(stretch, false);
            _stretches.Add(new Stretch(path.Detach(), width, color));
        }
    }

    protected internal override void OnDestroyed() => _stretches.ForEach(stretch => stretch.Dispose());

    protected internal override void Draw(Painter painter)
    {
        foreach (var stretch in _stretches)
            stretch.Draw(painter);
        foreach (var dot in _dots)
            painter.Fill(Box.Around(dot, new Vector2(width)), width / 2, color);
    }

    private void PlaceDots()
    {
        var along = 0f;
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var length = Vector2.Distance(from, to);
            for (; along < length; along += dotSpacing)
                _dots.Add(Vector2.Lerp(from, to, along / length));
            along -= length;
        }
    }
}
