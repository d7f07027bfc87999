namespace Quillex.Debugging;

/// <summary>Marks a static function without parameters as an action that testers can run from the debug console.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TestActionAttribute : Attribute
{
    public TestActionAttribute() { }

    public TestActionAttribute(string displayName) => DisplayName = displayName;

    public TestActionAttribute(string displayName, string category) => (DisplayName, Category) = (displayName, category);

    public string? DisplayName { get; }

    public string Category { get; } = "Debug";

    public string Description { get; init; } = "";

    public int SortOrder { get; init; }
}
