using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Okaro.Utilities.Cryptography;

/// <summary>The cipher of local files: DES in CBC mode. It hides them from a glance, and detects no tampering.</summary>
public static class Encryptor
{
    private static byte[] RGB_KEY => LocalSettings.FileKey;

    private static byte[] RGB_IV => LocalSettings.FileVector;

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? Encrypt(byte[]? data)
    {
        if (data is null or [])
            return data;
        using var cipher = CreateCipher();
        return cipher.EncryptCbc(data, RGB_IV, PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">The length or the padding is wrong.</exception>
    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? Decrypt(byte[]? data)
    {
        if (data is null or [])
            return data;
        using var cipher = CreateCipher();
        return cipher.DecryptCbc(data, RGB_IV, PaddingMode.PKCS7);
    }

    public static string ToBase64(byte[] buffer) => Convert.ToBase64String(buffer);

    public static byte[] FromBase64(string value) => Convert.FromBase64String(value);

    private static DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = RGB_KEY;
        return cipher;
    }
}
