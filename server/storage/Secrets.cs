using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Daywage.Server;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
public static class Secrets
{
    private static readonly PasswordHasher<string> Hasher = new();

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>For secrets too long to guess. Passwords go through <see cref="HashPassword"/>.</summary>
    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static string HashPassword(string password) => Hasher.HashPassword("", password);

    public static bool VerifyPassword(string? hash, string? password) =>
        hash != null && password != null && Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
