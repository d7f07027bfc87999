using System.ComponentModel;

namespace Quillex.Debugging;

/// <summary>Hands the registered debug actions to the console, one option each.</summary>
public sealed class DebugOptions(DebugConsole console) : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>A start-up hook; the console asks for the actions itself when it opens.</summary>
    public static void Initialize() { }

    public void RegisterDynamicActions()
    {
        foreach (var (category, actions) in DebugActionRegistry.ActionsByCategory)
        {
            foreach (var action in actions)
                RegisterSingleAction(action, category);
        }
    }

    public void RegisterSingleAction(DebugActionRegistry.DebugAction action, string category)
    {
        try
        {
            console.AddOption(action.DisplayName, category, action.SortOrder, action.Execute);
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[DebugOptions] Failed to register action '{action.DisplayName}': {exception.Message}");
        }
    }

    /// <summary>Only there for the console's sake: these options have no properties that change.</summary>
    internal void Changed(string property) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(property));
}
