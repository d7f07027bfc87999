using System.Net;

namespace Quillex.DevServer.Web;

/// <summary>The server's few web pages; every text is escaped here.</summary>
internal static class Page
{
    private const string Style = """
        body { margin: 0; padding: 3rem 1rem; background: #dff1fb; color: #43302b; font: 1.1rem/1.5 system-ui, sans-serif }
        main { max-width: 32rem; margin: auto; padding: 1rem 2rem; background: #fffaf0; border-radius: 1.5rem }
        input, button { box-sizing: border-box; width: 100%; margin: .3rem 0; padding: .7rem; font: inherit }
        input, button { border: 2px solid #43302b; border-radius: .8rem }
        button { background: #8fd67a; color: inherit; font-weight: bold; cursor: pointer }
        p, td { overflow-wrap: anywhere }
        th { padding-right: 1rem; text-align: left }
        footer { margin: 1.5rem 0 .5rem; font-size: .85rem; opacity: .7 }
        """;

    public static IResult Message(string title, string text) => Render(title, text, "");

    public static IResult ExpiredLink() => Render(
        "This link no longer works",
        "It has expired or was used already. Please ask for a new one in the game.",
        "",
        StatusCodes.Status400BadRequest);

    /// <summary>A form of one field. It posts to the page's own address, so the query comes back with it.</summary>
    public static IResult Form(string title, string text, FormField field, string button) => Render(title, text, $"""
        <form method="post">
        <label>{Escape(field.Label)}<input name="{field.Name}" type="{field.Type}" required autofocus></label>
        <button>{Escape(button)}</button>
        </form>
        """);

    /// <summary>
    /// A page that posts its fields to an address at once, so that they reach it without being part of any address
    /// that the browser keeps in its history. The button is for a browser that runs no scripts. It is never cached.
    /// </summary>
    public static IResult PostBack(string title, string text, string action, IReadOnlyDictionary<string, string> fields)
    {
        var inputs = fields.Select(field => $"<input type=\"hidden\" name=\"{Escape(field.Key)}\" value=\"{Escape(field.Value)}\">");
        return new UncachedResult(Render(title, text, $"""
            <form method="post" action="{Escape(action)}">
            {string.Concat(inputs)}
            <button>Back to the game</button>
            </form>
            <script>document.forms[0].submit()</script>
            """));
    }

    public static IResult Table(string title, string text, IEnumerable<KeyValuePair<string, string>> rows)
    {
        var lines = rows.Select(row => $"<tr><th>{Escape(row.Key)}</th><td>{Escape(row.Value)}</td></tr>");
        return Render(title, text, $"<table>{string.Concat(lines)}</table>");
    }

    private static IResult Render(string title, string text, string html, int status = StatusCodes.Status200OK) =>
        Results.Text($"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{Escape(title)}</title>
            <style>{Style}</style>
            <main>
            <h1>{Escape(title)}</h1>
            <p>{Escape(text)}</p>
            {html}
            <footer>Quillex development server</footer>
            </main>
            </html>
            """, "text/html; charset=utf-8", statusCode: status);

    private static string Escape(string text) => WebUtility.HtmlEncode(text);
}
