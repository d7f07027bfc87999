using System.Diagnostics;
using System.Reflection;

namespace Quillex.Tools;

/// <summary>Another run of this tool, for commands that measure or play in a process of their own.</summary>
public static class ToolProcess
{
    /// <summary>
    /// Started as an apphost the tool is its own program; started as <c>dotnet Quillex.Tools.dll</c> the host needs the
    /// assembly named before the command.
    /// </summary>
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) != "dotnet")
            return new ProcessStartInfo(program, arguments);
        return new ProcessStartInfo(program, [Assembly.GetEntryAssembly()!.Location, .. arguments]);
    }
}
