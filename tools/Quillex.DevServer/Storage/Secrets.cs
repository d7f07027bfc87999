using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quillex.DevServer.Storage;

/// <summary>Makes session ids and tokens, and the digests under which they are stored.</summary>
internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>SHA-256 in URL-safe Base64, which is also the form of a PKCE challenge.</summary>
    public static string Digest(string text) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
