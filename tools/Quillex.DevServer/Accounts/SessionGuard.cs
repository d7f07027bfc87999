using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>Finds the account behind a request's session: 401 for an unknown session, 409 for a replaced one.</summary>
internal sealed class SessionGuard(AccountStore accounts, SessionStore sessions)
{
    public Account Require(HttpRequest request) => Admit(SessionOf(request));

    /// <summary>As <see cref="Require"/>, but a session that knows it was replaced becomes the current one again.</summary>
    /// <remarks>
    /// The game's "use here" button sends the same user load as its start does. Only the 409 that came before tells them
    /// apart, so a device that merely starts is asked first and does not push the other one out unseen.
    /// </remarks>
    public Account RequireOrTakeBack(HttpRequest request)
    {
        if (SessionOf(request) is { State: SessionState.Notified } session)
            sessions.MakeCurrent(session);
        return Require(request);
    }

    private Session SessionOf(HttpRequest request) => sessions.Find(request.SessionId()) ?? throw Expired();

    private Account Admit(Session session)
    {
        if (session.State == SessionState.Current)
            return accounts.Find(session.AccountId) ?? throw Expired();
        sessions.MarkNotified(session);
        throw new RefusalException("This account is signed in on another device.", StatusCodes.Status409Conflict);
    }

    private static RefusalException Expired() => new("Please sign in again.", StatusCodes.Status401Unauthorized);
}
