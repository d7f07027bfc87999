namespace Quillex.Desktop.Window;

/// <summary>How the window draws: through OpenGL, or in software on its plain surface.</summary>
internal enum DrawingPath
{
    /// <summary>OpenGL where it runs on a graphics card, the plain surface where it would run in software.</summary>
    Auto,

    OpenGl,

    Surface,
}
