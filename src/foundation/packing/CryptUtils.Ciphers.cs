using System.Security.Cryptography;
using System.Text;

namespace Brambleway.Foundation.Packing;

public static partial class CryptUtils
{
    // Stored texts depend on these: changing one makes them unreadable.
    private static readonly (byte Even, byte Odd) ScrambleC = (0x5A, 0xC3);
    private static readonly (byte Even, byte Odd) ScrambleT = (0x96, 0x2D);

    /// <summary>The cipher: C is TripleDES, T is AES, N leaves the text as it is.</summary>
    public enum EncryptType
    {
        C = 1,
        T = 2,
        N = 3,
    }

    /// <summary>The text enciphered, as Base64. Key and vector are ASCII texts of the cipher's lengths.</summary>
    public static string Encrypt(string content, string pw, string iv, EncryptType type) => type switch
    {
        EncryptType.C => EncryptC(content, pw, iv),
        EncryptType.T => EncryptT(content, pw, iv),
        EncryptType.N => content,
        _ => "",
    };

    public static string Encrypt(string content, string pw, string iv, string encryptType) =>
        Encrypt(content, pw, iv, Enum.Parse<EncryptType>(encryptType));

    public static string Decrypt(string content, string pw, string iv, EncryptType type) => type switch
    {
        EncryptType.C => DecryptC(content, pw, iv),
        EncryptType.T => DecryptT(content, pw, iv),
        EncryptType.N => content,
        _ => "",
    };

    public static string Decrypt(string content, string pw, string iv, string decryptType) =>
        Decrypt(content, pw, iv, Enum.Parse<EncryptType>(decryptType));

    private static string EncryptC(string content, string pw, string iv) =>
        Convert.ToBase64String(TripleDESEncrypt(Scramble(Encoding.UTF8.GetBytes(content), ScrambleC), pw, iv));

    private static string EncryptT(string content, string pw, string iv) =>
        Convert.ToBase64String(AESEncrypt(Scramble(Encoding.UTF8.GetBytes(content), ScrambleT), pw, iv));

    private static string DecryptC(string content, string pw, string iv) =>
        Encoding.UTF8.GetString(Scramble(TripleDESDecrypt(Convert.FromBase64String(content), pw, iv), ScrambleC));

    private static string DecryptT(string content, string pw, string iv) =>
        Encoding.UTF8.GetString(Scramble(AESDecrypt(Convert.FromBase64String(content), pw, iv), ScrambleT));

    private static byte[] TripleDESEncrypt(byte[] data, string pw, string iv) =>
        RunCipher(TripleDES.Create, data, pw, iv, encrypt: true);

    private static byte[] TripleDESDecrypt(byte[] data, string pw, string iv) =>
        RunCipher(TripleDES.Create, data, pw, iv, encrypt: false);

    private static byte[] AESEncrypt(byte[] data, string pw, string iv) =>
        RunCipher(Aes.Create, data, pw, iv, encrypt: true);

    private static byte[] AESDecrypt(byte[] data, string pw, string iv) =>
        RunCipher(Aes.Create, data, pw, iv, encrypt: false);

    private static byte[] RunCipher(Func<SymmetricAlgorithm> create, byte[] data, string pw, string iv, bool encrypt)
    {
        using var cipher = create();
        cipher.Key = Encoding.ASCII.GetBytes(pw);
        cipher.IV = Encoding.ASCII.GetBytes(iv);

        // CBC with PKCS7 padding. The one-call EncryptCbc would refuse a TripleDES key of 16 bytes.
        using var transform = encrypt ? cipher.CreateEncryptor() : cipher.CreateDecryptor();
        return transform.TransformFinalBlock(data, 0, data.Length);
    }

    /// <summary>Its own inverse.</summary>
    private static byte[] Scramble(byte[] data, (byte Even, byte Odd) masks)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] ^= i % 2 == 0 ? masks.Even : masks.Odd;
        }

        return data;
    }
}
