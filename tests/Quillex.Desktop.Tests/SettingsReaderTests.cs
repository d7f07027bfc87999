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
}
