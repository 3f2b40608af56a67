using System.Security.Cryptography;
using System.Text;

namespace Okaro.Server.Storage;

/// <summary>Device ids and migration codes open accounts, so the database holds only their hashes.</summary>
internal static class Digest
{
    public static byte[] BytesOf(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    public static string Of(string secret) => Convert.ToHexString(BytesOf(secret));
}
