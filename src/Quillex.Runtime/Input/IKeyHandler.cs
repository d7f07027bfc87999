namespace Quillex.Runtime.Input;

/// <summary>A component that is offered keys and typed text, the topmost first, before anything polls for them.</summary>
public interface IKeyHandler
{
    /// <summary>True uses the stroke up; what is modal answers true to all.</summary>
    bool OnKey(KeyStroke stroke);
}
