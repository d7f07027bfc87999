/*
 * Turns handlers that return a result, or throw to refuse, into endpoints. The public methods wrap
 * a handler as an asynchronous one, reading a posted body first, and Add maps it to a method and
 * path. On a request, Answer awaits the wrapped handler and turns refusals and unreadable bodies
 * into plain text, and the result is then executed.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;

namespace Quillex.DevServer.Web;

/// <summary>Maps handlers that take a request and may refuse it; plain delegates keep the server's start quick.</summary>
internal static class Routes
{
    public static void Get(this IEndpointRouteBuilder routes, string path, Func<HttpRequest, IResult> handler) =>
        routes.Add(HttpMethods.Get, path, request => Task.FromResult(handler(request)));

    public static void Delete(this IEndpointRouteBuilder routes, string path, Func<HttpRequest, IResult> handler) =>
        routes.Add(HttpMethods.Delete, path, request => Task.FromResult(handler(request)));

    /// <summary>Maps a post whose web form, if it has one, is read before the handler runs.</summary>
    public static void PostForm(this IEndpointRouteBuilder routes, string path, Func<HttpRequest, IResult> handler) =>
        routes.Add(HttpMethods.Post, path, async request =>
        {
            // Handlers can then use request.Form at once. With the empty form a missing field
            // reads as empty text, where the property would otherwise throw for a body that is no
            // form.
            request.Form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            return handler(request);
        });

    public static void PostJson(
        this IEndpointRouteBuilder routes, string path, Func<HttpRequest, JsonElement, IResult> handler) =>
        routes.Add(HttpMethods.Post, path, async request =>
        {
            // The root element is valid only until the document is disposed, so a handler must not
            // keep it after returning.
            using var body = await JsonDocument.ParseAsync(request.Body);
            return handler(request, body.RootElement);
        });

    /// <summary>
    /// The result is executed outside Answer's try, so an error while writing the response does not
    /// become a 400.
    /// </summary>
    private static void Add(
        this IEndpointRouteBuilder routes, string method, string path, Func<HttpRequest, Task<IResult>> handler) =>
        routes.MapMethods(path, [method], async context => await (await Answer(context.Request, handler)).ExecuteAsync(context));

    private static async Task<IResult> Answer(HttpRequest request, Func<HttpRequest, Task<IResult>> handler)
    {
        try
        {
            return await handler(request);
        }
        catch (RefusalException refusal)
        {
            return Results.Text(refusal.Message, statusCode: refusal.Status);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            // Malformed JSON or a form beyond the reader's limits ends here; other exceptions pass
            // through.
            return Results.Text("The request could not be read.", statusCode: StatusCodes.Status400BadRequest);
        }
    }
}
