using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>A thick line through points given in its node's units, solid or as a row of dots.</summary>
public sealed class Stroke(IReadOnlyList<Vector2> points, float width, Color color, float dotSpacing = 0) : Graphic
{
    private const int PointsInAStretch = 24;

    // Short stretches let a long line skip all that lies off screen.
    private readonly List<SKPath> _stretches = [];
    private readonly List<Vector2> _dots = [];

    protected internal override bool StaysInBounds => false;

    protected internal override void OnCreated()
    {
        if (dotSpacing > 0)
        {
            PlaceDots();
            return;
        }

        for (var first = 0; first < points.Count - 1; first += PointsInAStretch)
        {
            using var path = new SKPathBuilder();
            path.AddPoly(points.Skip(first).Take(PointsInAStretch + 1).Select(point => new SKPoint(point.X, -point.Y)).ToArray(), false);
            _stretches.Add(path.Detach());
        }
    }

    protected internal override void OnDestroyed() => _stretches.ForEach(path => path.Dispose());

    protected internal override void Draw(Painter painter)
    {
        foreach (var path in _stretches)
            painter.Trace(path, width, color);
        foreach (var dot in _dots)
            painter.Fill(Box.Around(dot, new Vector2(width)), width / 2, color);
    }

    private void PlaceDots()
    {
        var along = 0f;
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; along < length; along += dotSpacing)
                _dots.Add(Vector2.Lerp(from, to, along / length));
            along -= length;
        }
    }
}
