using System.Globalization;

namespace Quillex.Foundation.Services.Support;

/// <summary>The state of the computer's battery, where the system tells it.</summary>
internal static class Battery
{
    private const string Linux = "/sys/class/power_supply";

    /// <summary>The status's name and the level from 0 to 1; none when there is no battery or it cannot be read.</summary>
    public static (string Status, float Level)? Read()
    {
        try
        {
            if (!OperatingSystem.IsLinux() || !Directory.Exists(Linux))
                return null;
            foreach (var supply in Directory.EnumerateDirectories(Linux, "BAT*"))
            {
                var status = File.ReadAllText(Path.Combine(supply, "status")).Trim();
                var capacity = int.Parse(File.ReadAllText(Path.Combine(supply, "capacity")).Trim(), CultureInfo.InvariantCulture);
                var known = status switch
                {
                    "Charging" => "Charging",
                    "Discharging" => "Discharging",
                    "Not charging" => "NotCharging",
                    "Full" => "Full",
                    _ => null,
                };
                if (known is not null)
                    return (known, Math.Clamp(capacity / 100f, 0, 1));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        return null;
    }
}
