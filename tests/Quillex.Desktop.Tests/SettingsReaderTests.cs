/*
 * Checks how SettingsReader combines the settings files with QUILLEX_ environment variables, and
 * how it reports a value it cannot use. One test reads the desktop project's own folder as Local
 * and as Prod; the other writes a throwaway folder for each row of Unusable and compares the
 * result and the failure text.
 */
using Quillex.Tools;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Desktop.Tests;

/// <summary>The settings beside the program, and the file of the build's environment over them.</summary>
public sealed class SettingsReaderTests
{
    [Fact]
    public void Only_the_local_build_takes_the_development_servers_sign_in_and_web_site()
    {
        var folder = Path.Combine(Repository.Root, "src", "Quillex.Desktop");
        var local = SettingsReader.Read(folder, Environment.Local, out _)!;
        var prod = SettingsReader.Read(folder, Environment.Prod, out _)!;

        Assert.Equal(("http://127.0.0.1:5000/oidc", "http://127.0.0.1:5000/"), (local.GoogleIssuer, local.WebsiteUrl));
        Assert.NotEmpty(local.GoogleClientIdDev);
        Assert.Equal(("https://accounts.google.com", "", ""), (prod.GoogleIssuer, prod.GoogleClientIdDev, prod.WebsiteUrl));
    }

    /// <summary>
    /// An empty last column means that reading must succeed; otherwise each fragment must appear in
    /// the failure.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Unusable => new()
    {
        // What appsettings.json and appsettings.Local.json hold, the environment, and what the failure names.
        { "{}", "{}", "CheckSessionInterval=abc", ["environment variable QUILLEX_CheckSessionInterval", "whole number", "unset it"] },
        { "{}", "{}", "IsDebug=maybe", ["QUILLEX_IsDebug", "true or false"] },
        { """{ "CheckSessionInterval": "abc" }""", "{}", "", ["appsettings.json (CheckSessionInterval", "mend the file"] },
        { "{}", """{ "CheckSessionInterval": "abc" }""", "", ["appsettings.Local.json (CheckSessionInterval"] },
        { "{}", "{ \"DataDir\": ", "", ["appsettings.Local.json (", "mend the file"] },
        // A variable set right wins over a file's wrong value, and names nothing.
        { """{ "CheckSessionInterval": "abc" }""", "{}", "CheckSessionInterval=30", [] },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_value_that_cannot_be_taken_is_named_where_it_came_from(string shared, string local, string variable, string[] named)
    {
        var folder = Directory.CreateTempSubdirectory("quillex-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), shared);
            File.WriteAllText(Path.Combine(folder, "appsettings.Local.json"), local);
            // HOME carries no QUILLEX_ prefix, so it stands for the unrelated variables around a
            // real one.
            var variables = new Dictionary<string, string> { ["HOME"] = "/home/mia" };
            // A row without '=' splits into one part, misses the two-part pattern and sets no
            // variable.
            if (variable.Split('=') is [var name, var value])
                variables["QUILLEX_" + name] = value;

            var settings = SettingsReader.Read(folder, Environment.Local, variables, out var failure);

            // Settings come back exactly when the row names no failure.
            Assert.Equal(named.Length == 0, settings is not null);
            foreach (var part in named)
                Assert.Contains(part, failure, StringComparison.Ordinal);
            // When the variable is at fault, the message must not send the reader to a file. The
            // row whose variable wins is left out, since it expects no failure.
            if (variable.Length > 0 && named.Length > 0)
                Assert.DoesNotContain("appsettings", failure, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion throws, so no row leaves its folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
