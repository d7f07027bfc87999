/*
 * Tests the support page's single-use token and the limits of the served content folder, using the
 * request helpers of the base class. The content test restarts the server, because the folder is
 * one of its options.
 */
namespace Quillex.DevServer.Tests;

/// <summary>The support page and the served content.</summary>
public class SiteTests : ServerTest
{
    private const string SupportToken = "api/v1/support/get_support_token";

    [Theory]
    [InlineData(true, Email)]
    [InlineData(false, "a guest")]
    public async Task The_support_page_opens_once_and_shows_the_device(bool signedIn, string visitor)
    {
        var token = (await Post(SupportToken, signedIn ? await NewSession() : null, ("device_model", "<b>Slate")))["Token"];
        var page = (await Get($"support?token={token}")).Body;

        Assert.Contains(visitor, page);
        // The device model was sent with a tag in it, which must come back escaped and not as
        // markup.
        Assert.Contains("&lt;b&gt;Slate", page);
        Assert.Equal(400, (await Get($"support?token={token}")).Status);
    }

    [Fact]
    public async Task Only_the_worlds_and_the_remote_configuration_are_served()
    {
        var content = Directory.CreateTempSubdirectory();
        content.CreateSubdirectory("worlds");
        // Each file holds its own name, so an answer shows which file it came from.
        foreach (var name in new[] { "remote-config.json", "worlds/World 12.json", "private.json" })
            File.WriteAllText(Path.Combine(content.FullName, name), $$"""{"file":"{{name}}"}""");
        Restart(DevBackendOptions.Throwaway with { ContentFolder = content.FullName });

        foreach (var name in new[] { "remote-config.json", "worlds/World 12.json" })
            Assert.Equal(name, (await Get(name))["file"]);
        // private.json exists, so its 404 is a refusal. The last path, once unescaped, climbs from
        // worlds/World 12 by two steps to that same file.
        foreach (var name in new[] { "worlds/World 2.json", "private.json", "worlds/World 12%2F..%2F..%2Fprivate.json" })
            Assert.Equal(404, (await Get(name)).Status);
        content.Delete(recursive: true);
    }
}
