namespace Quillex.Runtime.Input;

/// <summary>A component that is offered each key and typed text, the topmost on screen first, before anything polls for it.</summary>
public interface IKeyHandler
{
    /// <summary>True uses the stroke up; what is modal answers true to all.</summary>
    bool OnKey(KeyStroke stroke);
}
