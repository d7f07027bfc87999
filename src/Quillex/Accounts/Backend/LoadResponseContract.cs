using Quillex.Progress;

namespace Quillex.Accounts.Backend;

/// <summary>The backend's answer to a user load.</summary>
public sealed class LoadResponseContract
{
    public string? id;

    /// <summary>Empty when the backend has none yet; the device's own is taken then.</summary>
    public string? uuid;

    /// <summary>Not read from this reply: the session stays the one the load was sent with.</summary>
    public string? sessionKey;

    /// <summary>A <see cref="SaveLoad.UserType"/>: 0 a home or student account, 1 a teacher.</summary>
    public int type;

    public string? email;

    /// <summary>The backend's copy of the record; none before the first save.</summary>
    public User? userSave;

    /// <summary>"password", "google", "apple" or "saml".</summary>
    public string? loginType;

    public bool isVerified;
}
