using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Quillex.Foundation.Services;

/// <summary>
/// Keeps secrets in the preferences unreadable to anyone who copies that file: the values are encrypted with keys
/// that lie in a folder of the data folder that only the user may open.
/// </summary>
public static class SecretVault
{
    public const string KeysFolder = "keys";

    private const string Purpose = "Quillex.StoredSecrets";

    // How every encrypted value begins: its format's magic number in URL-safe Base64.
    private const string ProtectedMark = "CfDJ8";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static IDataProtector? s_protector;

    static SecretVault() => Statics.ResetOnStart(() => s_protector = null);

    public static void Store(string key, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            Preferences.Current.Set(key, secret);
        else
            Preferences.Current.Set(key, Protector.Protect(secret));
    }

    /// <summary>The secret under a key; none when there is none or it cannot be read any more.</summary>
    /// <remarks>A value that was stored before secrets were encrypted is taken as it is, and encrypted from now on.</remarks>
    public static string? Read(string key)
    {
        if (Preferences.Current.GetString(key) is not { Length: > 0 } stored)
            return null;

        try
        {
            return Protector.Unprotect(stored);
        }
        catch (CryptographicException) when (stored.StartsWith(ProtectedMark, StringComparison.Ordinal))
        {
            AppLogger.LogWarning($"[SecretVault] The value of {key} cannot be decrypted any more, so it is forgotten.");
            Preferences.Current.Delete(key);
            return null;
        }
        catch (CryptographicException)
        {
            AppLogger.LogWarning($"[SecretVault] The value of {key} was stored in the clear; it is encrypted now.");
            Store(key, stored);
            return stored;
        }
    }

    private static IDataProtector Protector => s_protector ??= CreateProtector();

    private static IDataProtector CreateProtector()
    {
        var folder = new DirectoryInfo(Path.Combine(Loop.Current.Host.DataFolder, KeysFolder));
        folder.Create();

        // Windows encrypts the keys for the user by itself; elsewhere they lie in this folder as they are.
        if (!OperatingSystem.IsWindows())
            folder.UnixFileMode = OwnerOnly;

        return DataProtectionProvider.Create(folder, builder => builder.SetApplicationName("Quillex")).CreateProtector(Purpose);
    }
}
