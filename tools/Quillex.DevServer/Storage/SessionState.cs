namespace Quillex.DevServer.Storage;

/// <summary>Where a session stands among those of its account.</summary>
internal enum SessionState
{
    /// <summary>The account's one session in use.</summary>
    Current = 0,

    /// <summary>Another device has taken over, and this one does not know yet.</summary>
    Replaced = 1,

    /// <summary>Replaced, and the device has been told so.</summary>
    Notified = 2,
}
