using System.Security.Cryptography;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>Hashes passwords with salted PBKDF2; a hash carries its own work factor.</summary>
internal sealed class Passwords(int iterations)
{
    /// <summary>Refuses blanks at either end: the game trims them at sign-in, which would lock the owner out.</summary>
    public string HashNew(string password)
    {
        if (password.Length == 0 || password != password.Trim())
            throw new RefusalException("The password must not be empty, or begin or end with a space.");
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, iterations))}";
    }

    public static bool Matches(string password, string? hash) =>
        hash?.Split(':') is [var rounds, var salt, var key]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(rounds)), Convert.FromHexString(key));

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, 32);
}
