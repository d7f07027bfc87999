using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>Shows pixels that are replaced as often as wanted, such as the frames of a film, fitted into its node.</summary>
public sealed class LivePicture : Graphic
{
    private byte[]? _pixels;
    private SKImage? _image;
    private bool _isStale;

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// Takes a picture of 8-bit red, green, blue and alpha, row by row. The array is kept, not copied, until the
    /// next one comes: the caller hands it over.
    /// </summary>
    public void Replace(byte[] rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, width * height * 4, nameof(rgba));
        (_pixels, PixelWidth, PixelHeight, _isStale) = (rgba, width, height, true);
    }

    public void Clear()
    {
        (_pixels, _isStale) = (null, true);
        DropImage();
    }

    /// <summary>The colour of one pixel, for checks.</summary>
    public Color PixelAt(int x, int y)
    {
        if (_pixels is null || x < 0 || y < 0 || x >= PixelWidth || y >= PixelHeight)
            return Color.Clear;

        var at = (y * PixelWidth + x) * 4;
        return new Color(_pixels[at] / 255f, _pixels[at + 1] / 255f, _pixels[at + 2] / 255f, _pixels[at + 3] / 255f);
    }

    protected internal override void Draw(Painter painter)
    {
        if (_isStale)
        {
            DropImage();
            if (_pixels is not null)
                _image = SKImage.FromPixelCopy(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul), _pixels);
            _isStale = false;
        }

        if (_image is null)
            return;

        var box = Node.Bounds;
        var aspect = (float)PixelWidth / PixelHeight;
        painter.Draw(_image, Box.Around(box.Center, new Vector2(aspect, 1) * Math.Min(box.Width / aspect, box.Height)), Color.White);
    }

    protected internal override void OnDestroyed() => Clear();

    private void DropImage()
    {
        _image?.Dispose();
        _image = null;
    }
}
