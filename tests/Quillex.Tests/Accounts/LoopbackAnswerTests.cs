/*
 * Tests LoopbackAnswer over real sockets, with an HttpClient as the browser and bare TcpClients as
 * the connections that a browser opens and leaves silent. Each test opens an address, starts
 * Receive without awaiting it, connects the idle clients first and then sends the real answer. The
 * read deadline decides what is proved: a long one shows that idle connections do not hold up the
 * answer, a short one that they are closed.
 */
using System.Net;
using System.Net.Sockets;
using Quillex.Accounts.Bridges;

namespace Quillex.Tests.Accounts;

/// <summary>The one-time address that a sign-in page answers to, against the connections a browser really opens.</summary>
public sealed class LoopbackAnswerTests
{
    /// <summary>
    /// Bounds each wait on the answer, so that a listener that hangs fails the test instead of
    /// stopping the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task An_answer_comes_through_while_connections_that_send_nothing_are_still_open()
    {
        // Five minutes is far beyond Patience, so the answer cannot owe its success to idle
        // connections timing out.
        using var answer = LoopbackAnswer.Open(readDeadline: TimeSpan.FromMinutes(5));
        var receiving = answer.Receive(CancellationToken.None);
        var idle = await Connect(answer, count: 4);

        using var browser = new HttpClient();
        // The blank and the ampersand have to survive form encoding: the body reads
        // message=session+1%262 and must come back as "session 1&2".
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("message", "session 1&2")]);
        using var page = await browser.PostAsync(answer.Address, form).WaitAsync(Patience);
        var reply = await receiving.WaitAsync(Patience);

        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Equal(("session 1&2", answer.Address), (reply.Form["message"], reply.Address.AbsoluteUri));
        // Poll for reading turns true when data has arrived or the other side has closed, so false
        // means that the connection is open and has been sent nothing.
        Assert.All(idle, connection => Assert.False(connection.Client.Poll(0, SelectMode.SelectRead), "an idle connection was served first"));
        foreach (var connection in idle)
            connection.Dispose();
    }

    [Fact]
    public async Task A_connection_that_sends_nothing_is_closed_at_its_deadline_and_the_address_still_answers()
    {
        using var answer = LoopbackAnswer.Open(readDeadline: TimeSpan.FromMilliseconds(200));
        var receiving = answer.Receive(CancellationToken.None);
        using var idle = (await Connect(answer, count: 1))[0];

        var buffer = new byte[16];
        // A read of zero bytes is how a stream reports that the other side closed it, here after
        // the 200 milliseconds.
        Assert.Equal(0, await idle.GetStream().ReadAsync(buffer).AsTask().WaitAsync(Patience));

        using var browser = new HttpClient();
        // This answer comes in the query of a GET, where the test above sends it in a form;
        // Receive must still be waiting after the idle connection was dropped.
        using var page = await browser.GetAsync(answer.Address + "?code=c&state=s").WaitAsync(Patience);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Equal("?code=c&state=s", (await receiving.WaitAsync(Patience)).Address.Query);
    }

    /// <summary>
    /// Opens plain connections that send nothing. The caller owns them and has to dispose them.
    /// </summary>
    private static async Task<List<TcpClient>> Connect(LoopbackAnswer answer, int count)
    {
        var port = new Uri(answer.Address).Port;
        var connections = new List<TcpClient>();
        for (var i = 0; i < count; i++)
        {
            var connection = new TcpClient();
            await connection.ConnectAsync(IPAddress.Loopback, port);
            connections.Add(connection);
        }

        return connections;
    }
}
