namespace Quillex.Runtime.Hosting;

/// <summary>The files packaged with the game.</summary>
public static class Content
{
    public static string PathOf(string name) => Path.Combine(Loop.Current.Host.ContentFolder, name);
}
