using System.Security.Cryptography;
using System.Text;

namespace Pugshift.Server.Accounts;

/// <summary>Device tokens: 256 random bits, handed to the device once and kept by the service only as
/// their SHA-256 hash, so a copy of the database signs nobody in.</summary>
internal static class DeviceTokens
{
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
