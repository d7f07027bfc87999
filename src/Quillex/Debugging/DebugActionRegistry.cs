/*
 * Collects static methods marked with TestActionAttribute by reflection and wraps each in a
 * DebugAction. The first read of ActionsByCategory triggers the scan, which goes from assemblies
 * to types to methods and ends by sorting each category; later reads return the same dictionary
 * until Refresh builds a new one. Failures are contained at the level where they occur, so a type
 * or assembly that cannot be read costs only its own actions.
 */
using System.Reflection;

namespace Quillex.Debugging;

/// <summary>Finds the marked debug actions in the game's own code, once, and keeps them by category.</summary>
public static class DebugActionRegistry
{
    /// <summary>
    /// These are compared as prefixes of the assembly name, so "System" also skips "System.Linq".
    /// </summary>
    private static readonly string[] SkippedAssemblies = ["System", "Microsoft", "netstandard", "mscorlib", "Quillex.Runtime", "Frostline"];

    private static Dictionary<string, List<DebugAction>> _actionsByCategory = [];
    private static bool _isInitialized;

    /// <summary>Categories in the order they were first met, each with its actions in their order.</summary>
    public static IReadOnlyDictionary<string, List<DebugAction>> ActionsByCategory
    {
        get
        {
            if (!_isInitialized)
                ScanForDebugActions();
            return _actionsByCategory;
        }
    }

    /// <summary>
    /// Scans at once and into a new dictionary, so a caller holding the earlier one must read
    /// ActionsByCategory again to see the change.
    /// </summary>
    public static void Refresh()
    {
        _isInitialized = false;
        ScanForDebugActions();
    }

    private static void ScanForDebugActions()
    {
        // A dictionary enumerates in the order of insertion as long as nothing is removed, which keeps first appearances first.
        _actionsByCategory = [];
        try
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(IsOwnCode))
                ScanAssembly(assembly);
            foreach (var actions in _actionsByCategory.Values)
            {
                // The lower SortOrder comes first, and equal ones go by display name. Sort is not
                // stable, so actions equal in both may come out in either order.
                actions.Sort((first, second) => first.SortOrder != second.SortOrder
                    ? first.SortOrder.CompareTo(second.SortOrder)
                    : string.Compare(first.DisplayName, second.DisplayName, StringComparison.CurrentCulture));
            }
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[DebugActionRegistry] Error during scanning: {exception.Message}");
            // Anything that escapes the inner handlers discards the actions gathered so far, so a
            // half-built or unsorted list is not shown.
            _actionsByCategory = [];
        }

        // Set after a failure too, which keeps each later read from repeating a failing scan;
        // Refresh tries again.
        _isInitialized = true;
    }

    private static bool IsOwnCode(Assembly assembly) =>
        !assembly.IsDynamic && !SkippedAssemblies.Any(name => assembly.GetName().Name?.StartsWith(name, StringComparison.Ordinal) == true);

    private static void ScanAssembly(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (Exception exception) when (exception is ReflectionTypeLoadException or NotSupportedException)
        {
            // One type that cannot be loaded makes GetTypes throw, so the whole assembly is passed
            // over and the scan goes on with the next.
            AppLogger.LogWarning($"[DebugActionRegistry] Failed to scan assembly {assembly.GetName().Name}: {exception.Message}");
            return;
        }

        foreach (var type in types)
        {
            try
            {
                // Only static methods are sought, because the action is invoked without an object.
                // Private ones count as well.
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.GetCustomAttribute<TestActionAttribute>() is { } marker)
                        Register(method, marker);
                }
            }
            catch (Exception exception) when (exception is TypeLoadException or BadImageFormatException or CustomAttributeFormatException)
            {
                AppLogger.LogWarning($"[DebugActionRegistry] Failed to scan type {type.Name}: {exception.Message}");
            }
        }
    }

    private static void Register(MethodInfo method, TestActionAttribute marker)
    {
        var className = method.DeclaringType?.Name ?? "Unknown";
        // The action is invoked with no arguments, so a method with parameters is refused here
        // instead of failing when its button is pressed.
        if (method.GetParameters().Length > 0)
        {
            AppLogger.LogWarning($"[DebugActionRegistry] Method {className}.{method.Name} marked with [TestAction] must have no parameters");
            return;
        }

        // Without a display name the method's own name is used, and without a category "Debug".
        // Whatever the method returns is dropped.
        var action = new DebugAction(marker.DisplayName ?? method.Name, marker.Category ?? "Debug", marker.Description, marker.SortOrder,
            () => method.Invoke(null, null), method.Name, className);
        if (!_actionsByCategory.TryGetValue(action.Category, out var actions))
            _actionsByCategory[action.Category] = actions = [];
        actions.Add(action);
    }

    /// <summary>One action as the console offers it.</summary>
    public sealed record DebugAction(
        string DisplayName, string Category, string Description, int SortOrder, Action Method, string MethodName, string ClassName)
    {
        /// <summary>Runs the action; a failure is logged, never passed on to the game.</summary>
        public void Execute()
        {
            try
            {
                Method();
            }
            catch (Exception exception)
            {
                // Invoke wraps what the method threw in a TargetInvocationException with a general
                // message, so the inner exception is the one worth logging.
                var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
                AppLogger.LogError($"[DebugAction] Error executing {ClassName}.{MethodName}: {cause.Message}");
            }
        }
    }
}
