namespace Quillex.Tools;

/// <summary>Finds the tool's own commands and picture sets, so that adding one is adding a file.</summary>
public static class Implementations
{
    public static List<T> Of<T>() =>
    [
        .. typeof(Implementations).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
