namespace Quillex.Foundation.Config;

/// <summary>Which backend a build talks to, and whether it carries the debug tools.</summary>
public enum Environment
{
    Prod,
    Test,
    Local,
}
