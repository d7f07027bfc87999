using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.SignIn;

/// <summary>Signs and checks id tokens, with a key that lives only as long as this server.</summary>
internal sealed class IdTokens(TimeProvider clock) : IDisposable
{
    public const string Algorithm = "RS256";

    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private static readonly JsonSerializerOptions WithoutNulls =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    // Making a key takes longer than starting the server, and most runs need none.
    private readonly Lazy<RSA> _key = new(() => RSA.Create(2048));
    private readonly string _keyId = Guid.NewGuid().ToString("N");
    private readonly Lock _gate = new();

    public static string SubjectOf(string email) => Secrets.Digest(email.ToLowerInvariant());

    /// <summary>The public key as a JSON web key.</summary>
    public object PublicKey()
    {
        var key = WithKey(rsa => rsa.ExportParameters(includePrivateParameters: false));
        var (n, e) = (Base64Url.EncodeToString(key.Modulus), Base64Url.EncodeToString(key.Exponent));
        return new { kty = "RSA", use = "sig", alg = Algorithm, kid = _keyId, n, e };
    }

    public string Issue(string issuer, Grant grant)
    {
        var now = clock.GetUtcNow();
        var content = Encode(new { alg = Algorithm, typ = "JWT", kid = _keyId }) + "." + Encode(new
        {
            iss = issuer,
            sub = SubjectOf(grant.Email),
            aud = grant.ClientId,
            iat = now.ToUnixTimeSeconds(),
            exp = (now + Lifetime).ToUnixTimeSeconds(),
            nonce = grant.Nonce,
            email = grant.Email,
            email_verified = true,
        });
        return $"{content}.{Sign(content)}";
    }

    /// <summary>The address a token vouches for, or null unless this server signed it and it has not expired.</summary>
    public string? EmailOf(string token)
    {
        // This padding is deterministic, so signing again must give the same signature.
        if (token.Split('.') is not [var header, var payload, var signature]
            || !CryptographicOperations.FixedTimeEquals(Bytes(signature), Bytes(Sign($"{header}.{payload}"))))
        {
            return null;
        }

        using var claims = JsonDocument.Parse(Base64Url.DecodeFromChars(payload));
        var isFresh = claims.RootElement.GetProperty("exp").GetInt64() > clock.GetUtcNow().ToUnixTimeSeconds();
        return isFresh ? claims.RootElement.Text("email") : null;
    }

    public void Dispose()
    {
        if (_key.IsValueCreated)
            _key.Value.Dispose();
    }

    private string Sign(string content) => Base64Url.EncodeToString(
        WithKey(rsa => rsa.SignData(Bytes(content), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)));

    private T WithKey<T>(Func<RSA, T> use)
    {
        lock (_gate)
            return use(_key.Value);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static string Encode(object json) =>
        Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(json, WithoutNulls));
}
