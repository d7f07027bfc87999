/*
 * Wraps the host's cloud service so that a failed sign-in or sign-out is logged instead of thrown
 * to the caller. The user is a cached copy, read once at construction and replaced only when the
 * service raises its state event; the two queries answer from that copy without asking the
 * service.
 */
namespace Quillex.Accounts.Cloud;

/// <summary>The cloud sign-in of the host, with its user kept at hand. Without a service it says so and signs nobody in.</summary>
public sealed class MobileFirebaseAuthProvider : IFirebaseAuthProvider
{
    private readonly ICloudAuth? _auth;
    private CloudUser? _currentUser;

    public MobileFirebaseAuthProvider(ICloudAuth? auth)
    {
        _auth = auth;
        _currentUser = auth?.CurrentUser;
        if (auth is not null)
            auth.StateChanged += OnStateChanged;
    }

    public async Task<bool> SignInAnonymouslyAsync()
    {
        AppLogger.Log("Attempting anonymous sign-in with Firebase Auth");
        if (_auth is null)
        {
            AppLogger.LogWarning("Anonymous sign-in failed: cloud sign-in is not available on this device");
            return false;
        }

        try
        {
            // A null user counts as a failure. Success does not set the cached user here:
            // IsSignedIn and GetUserId change only once StateChanged has been delivered.
            if (await _auth.SignInAnonymouslyAsync() is not { } user)
            {
                AppLogger.LogError("Anonymous sign-in failed: No user returned");
                return false;
            }

            AppLogger.Log("Anonymous sign-in successful: " + user.UserId);
            return true;
        }
        catch (Exception exception)
        {
            AppLogger.LogError("Anonymous sign-in failed: " + exception.Message);
            return false;
        }
    }

    public string? GetUserId() => _currentUser?.UserId;

    public bool IsSignedIn() => _currentUser is not null;

    /// <summary>
    /// The cached user is left alone here and is cleared when the service reports the change with a
    /// null user.
    /// </summary>
    public void SignOut()
    {
        try
        {
            _auth?.SignOut();
            AppLogger.Log("Firebase Auth sign-out completed");
        }
        catch (Exception exception)
        {
            AppLogger.LogError("Firebase Auth sign-out failed: " + exception.Message);
        }
    }

    private void OnStateChanged(CloudUser? user)
    {
        _currentUser = user;
        AppLogger.Log(user is null
            ? "Firebase Auth state changed: User signed out"
            : $"Firebase Auth state changed: User signed in ({user.UserId})");
    }
}
