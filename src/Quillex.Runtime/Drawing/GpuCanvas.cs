using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Draws through a window's OpenGL context. The host makes the context current and swaps the buffers. The frame is
/// drawn on a texture that keeps it, so that a frame changes only where something moved, and is copied whole to
/// the window's framebuffer, whose content is lost at each swap.
/// </summary>
public sealed class GpuCanvas : IDisposable
{
    private readonly GRGlInterface _interface;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private Surface? _window;
    private Surface? _surface;
    private KeptFrame? _frame;
    private (int Width, int Height) _size;

    /// <summary>
    /// What the drawing context may keep between frames of what it makes for itself: masks, gradients, layers. The
    /// pictures are textures of their own, and with OpenGL in software every texture is also the process's memory.
    /// </summary>
    private const long ResourceCacheBytes = 16L * 1024 * 1024;

    /// <summary>The letters' texture: the game's few sizes of a few fonts fill a fraction of its own default.</summary>
    private const int GlyphCacheBytes = 2 * 1024 * 1024;

    private GpuCanvas(GRGlInterface glInterface, GRContext context) => (_interface, _context) = (glInterface, context);

    /// <summary>Null when the system's OpenGL cannot carry the drawing; the host then draws in software.</summary>
    /// <param name="lookUp">Finds an OpenGL function by name, or answers 0.</param>
    public static GpuCanvas? TryCreate(Func<string, nint> lookUp)
    {
        // Asking for EGL's functions on a desktop context confuses the interface's choice of flavour.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : lookUp(name));
        if (glInterface is null || !glInterface.Validate())
        {
            glInterface?.Dispose();
            return null;
        }

        var context = GRContext.CreateGl(glInterface, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphCacheBytes });
        if (context is null)
        {
            glInterface.Dispose();
            return null;
        }

        context.SetResourceCacheLimit(ResourceCacheBytes);
        SpriteCache.KeepOn(context);
        return new GpuCanvas(glInterface, context);
    }

    /// <summary>
    /// Draws the loop's frame on a framebuffer of this size, for the host to swap; false when nothing changed and
    /// there is nothing new to show. The surfaces are remade when the framebuffer's size has changed.
    /// </summary>
    public bool Draw(Loop loop, int width, int height, bool whole)
    {
        if (_frame is null || _size != (width, height))
        {
            ReleaseSurface();
            _size = (width, height);
            _target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            _window = new Surface(SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888));
            _surface = new Surface(SKSurface.Create(_context, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)));
            _frame = new KeptFrame(_surface, _window);
        }

        return _frame.Draw(loop, whole) != Drawn.Nothing;
    }

    public void Dispose()
    {
        SpriteCache.KeepOn(null);
        ReleaseSurface();
        _context.Dispose();
        _interface.Dispose();
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _window?.Dispose();
        _target?.Dispose();
        (_surface, _window, _target, _frame) = (null, null, null, null);
    }
}
