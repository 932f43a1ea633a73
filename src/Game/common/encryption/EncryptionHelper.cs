using System.Security.Cryptography;
using System.Text;
using Brask.Lattice.Utils;

/// <summary>
/// Password-based encryption of small documents such as the save file. Each message is
/// <c>salt ‖ AES-128-CBC-PKCS7(plaintext)</c>, with key and IV taken from PBKDF2-HMAC-SHA1 (1000 iterations,
/// 32 bytes: key = bytes 0–15, IV = bytes 16–31) of the UTF-8 password and a fresh random salt.
/// There is no header, length or checksum. With a password shipped in the build this is obfuscation, not
/// protection: anyone with the build can read and rewrite such a message. Never use it for real secrets.
/// One instance must not run two operations at once.
/// </summary>
public sealed class EncryptionHelper
{
    /// <summary>Iterations of the key derivation.</summary>
    public const int Iterations = 1000;

    /// <summary>The smallest accepted salt size in bytes.</summary>
    public const int MinSaltSize = 8;

    const int KeyBytes = 16;
    const int IvBytes = 16;

    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly byte[] salt;
    readonly byte[] password;
    readonly Action<byte[]> fillSalt;

    /// <summary>Creates a helper for <paramref name="password"/> with <paramref name="saltSize"/> bytes of salt (at least 8).</summary>
    public EncryptionHelper(string password, int saltSize)
        : this(password, saltSize, static buffer => RandomNumberGenerator.Fill(buffer))
    {
    }

    /// <summary>Creates a helper whose salts come from <paramref name="fillSalt"/> (tests fix the salt this way).</summary>
    internal EncryptionHelper(string password, int saltSize, Action<byte[]> fillSalt)
    {
        ArgumentNullException.ThrowIfNull(password);
        if (saltSize < MinSaltSize)
            throw new ArgumentOutOfRangeException(nameof(saltSize), saltSize, "The salt must be at least 8 bytes.");
        this.password = s_utf8.GetBytes(password);
        salt = new byte[saltSize];
        this.fillSalt = fillSalt;
    }

    /// <summary>Bytes of salt at the start of every message.</summary>
    public int SaltSize => salt.Length;

    /// <summary>Encrypts the UTF-8 bytes of <paramref name="text"/>.</summary>
    public byte[] Encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encrypt(s_utf8.GetBytes(text));
    }

    /// <summary>The message of <paramref name="data"/>: a fresh salt followed by the ciphertext.</summary>
    /// <exception cref="CryptographicException">The cipher failed (already logged).</exception>
    public byte[] Encrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        fillSalt(salt);
        GenerateCryptoKeys(salt, out byte[] cryptoKey, out byte[] cryptoIV);
        byte[] cipher = AESEncryptor.Encrypt(cryptoKey, cryptoIV, data)
            ?? throw new CryptographicException("Encryption produced no ciphertext.");
        return Concat(salt, cipher);
    }

    /// <summary>
    /// The plaintext of a message, or null when it cannot be decrypted (wrong password, bad padding, a
    /// ciphertext that is not a whole number of blocks; two error lines are logged). A wrong password can,
    /// rarely, leave valid padding and give bytes that are not the text.
    /// </summary>
    /// <exception cref="ArgumentException">The message is shorter than the salt.</exception>
    public byte[]? Decrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < salt.Length)
            throw new ArgumentException($"The message has {data.Length} bytes, fewer than its {salt.Length}-byte salt.", nameof(data));
        Split(data, salt, out byte[] cipher);
        GenerateCryptoKeys(salt, out byte[] cryptoKey, out byte[] cryptoIV);
        return AESEncryptor.Decrypt(cryptoKey, cryptoIV, cipher);
    }

    /// <summary>The UTF-8 text of a message.</summary>
    /// <exception cref="ArgumentException">The message is shorter than the salt.</exception>
    /// <exception cref="CryptographicException">The message could not be decrypted.</exception>
    public string DecryptToString(byte[] data)
    {
        byte[] plain = Decrypt(data) ?? throw new CryptographicException("The message could not be decrypted.");
        return s_utf8.GetString(plain);
    }

    void GenerateCryptoKeys(byte[] messageSalt, out byte[] cryptoKey, out byte[] cryptoIV)
    {
        Span<byte> derived = stackalloc byte[KeyBytes + IvBytes];
        Rfc2898DeriveBytes.Pbkdf2(password, messageSalt, derived, Iterations, HashAlgorithmName.SHA1);
        cryptoKey = derived[..KeyBytes].ToArray();
        cryptoIV = derived[KeyBytes..].ToArray();
        derived.Clear();
    }

    static T[] Concat<T>(T[] a, T[] b)
    {
        var result = new T[a.Length + b.Length];
        Array.Copy(a, result, a.Length);
        Array.Copy(b, 0, result, a.Length, b.Length);
        return result;
    }

    static void Split<T>(T[] source, T[] first, out T[] second)
    {
        Array.Copy(source, first, first.Length);
        second = new T[source.Length - first.Length];
        Array.Copy(source, first.Length, second, 0, second.Length);
    }
}
