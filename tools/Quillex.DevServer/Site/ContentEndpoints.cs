using Quillex.DevServer.Web;

namespace Quillex.DevServer.Site;

/// <summary>Serves the worlds and the remote configuration, read afresh each time so that an edit shows at once.</summary>
internal sealed class ContentEndpoints(string folder)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.Get("/remote-config.json", _ => Document("remote-config.json"));
        routes.Get("/worlds/World {number}.json", World);
    }

    // Only a number from the address reaches the file's name.
    private IResult World(HttpRequest request) => uint.TryParse(request.RouteValues["number"] as string, out var number)
        ? Document(Path.Combine("worlds", $"World {number}.json"))
        : Results.NotFound();

    private IResult Document(string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? Results.Bytes(File.ReadAllBytes(path), "application/json") : Results.NotFound();
    }
}
