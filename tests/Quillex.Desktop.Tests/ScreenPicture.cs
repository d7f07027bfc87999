using System.Buffers.Binary;

namespace Quillex.Desktop.Tests;

/// <summary>
/// What the virtual screen shows, read from the file in which the server keeps it: an X window dump of 32 bits a
/// pixel, whose header gives its size and where its pixels begin.
/// </summary>
public sealed class ScreenPicture
{
    private readonly byte[] _pixels;
    private readonly int _bytesPerRow;

    private ScreenPicture(byte[] pixels, int width, int height, int bytesPerRow) =>
        (_pixels, Width, Height, _bytesPerRow) = (pixels, width, height, bytesPerRow);

    public int Width { get; }

    public int Height { get; }

    public static ScreenPicture Read(string framebufferFolder)
    {
        using var file = new FileStream(Path.Combine(framebufferFolder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[100];
        file.ReadExactly(header);
        int Field(int index) => (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(index * 4));
        var (headerSize, width, height, bitsPerPixel, bytesPerRow, colours) = (Field(0), Field(4), Field(5), Field(11), Field(12), Field(19));
        Assert.Equal(32, bitsPerPixel);
        file.Position = headerSize + colours * 12;
        var pixels = new byte[bytesPerRow * height];
        file.ReadExactly(pixels);
        return new ScreenPicture(pixels, width, height, bytesPerRow);
    }

    /// <summary>The pixel's red, green and blue, as one number.</summary>
    public int this[int x, int y] => BitConverter.ToInt32(_pixels, y * _bytesPerRow + x * 4) & 0xFFFFFF;

    /// <summary>The share of the pixels in this rectangle that hold the same colour in both pictures.</summary>
    public double SameAs(ScreenPicture other, int width, int height)
    {
        var same = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                same += this[x, y] == other[x, y] ? 1 : 0;
        }

        return same / (double)(width * height);
    }

    /// <summary>How many different colours the rectangle holds: a screen of one colour shows no picture.</summary>
    public int Colours(int width, int height)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < height; y += 4)
        {
            for (var x = 0; x < width; x += 4)
                colours.Add(this[x, y]);
        }

        return colours.Count;
    }
}
