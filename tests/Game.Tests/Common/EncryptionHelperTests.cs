/*
 * Pins the byte format of EncryptionHelper and its behaviour on damaged input. A message is the
 * salt followed by the ciphertext, and the key comes from the password and that salt, so a reader
 * needs the same password and salt size but not the salt itself. KnownMessages is used in both
 * directions, with WithSalt making encryption repeatable. Failures fall into two groups: input too
 * short to hold a salt throws at once, while input that cannot be decrypted is logged and gives
 * null from Decrypt or an exception from DecryptToString.
 */
using System.Security.Cryptography;
using System.Text;

namespace Deepbite.Game.Tests.Common;

public class EncryptionHelperTests
{
    /// <summary>
    /// The known messages were made with this password, so changing it means computing their hex
    /// again.
    /// </summary>
    const string Password = "SharkTooth01";

    // Messages made independently of this code (PBKDF2-HMAC-SHA1 ×1000 → AES-128-CBC-PKCS7, salt first).
    public static TheoryData<string, string, string> KnownMessages => new()
    {
        { "0102030405060708", "{\"coins\":125}", "0102030405060708a445ef527fee8dbaf364d3082e4a8421" },
        { "0102030405060708", "", "01020304050607082adbfb72a1f3518439799b1f8542c6fc" },
        { "0102030405060708", "0123456789abcdef", "01020304050607083cf642d0402077f61fa5523e9ba403b14b08ed7f9b2814b9c1c67ffc95e82f9b" },
        { "a0a1a2a3a4a5a6a7a8a9aaabacadaeaf", "Hai – Zähne 🦈", "a0a1a2a3a4a5a6a7a8a9aaabacadaeafc52607b54fe9fb405f6925900ee9ac8e3cf2663aba2304dc6936e18720497fad" },
    };

    /// <summary>
    /// The third argument fills the salt buffer, so a fixed salt replaces the fresh one and the
    /// output can be compared byte for byte.
    /// </summary>
    static EncryptionHelper WithSalt(string saltHex)
    {
        byte[] salt = Convert.FromHexString(saltHex);
        return new EncryptionHelper(Password, salt.Length, buffer => salt.CopyTo(buffer, 0));
    }

    [Theory]
    [MemberData(nameof(KnownMessages))]
    public void EncryptWritesTheSaltAndCiphertextFormatByteForByte(string saltHex, string text, string messageHex)
    {
        byte[] message = WithSalt(saltHex).Encrypt(text);
        // Length is counted in UTF-8 bytes, not characters. The last sample has 14 chars but 19
        // bytes, so it takes 19 / 16 + 1 = 2 blocks, and with its 16-byte salt the message is 48
        // bytes long.
        Assert.Equal(messageHex, Convert.ToHexString(message).ToLowerInvariant());
        // Empty text: salt and one block of padding; 16 bytes: salt and two blocks.
        Assert.Equal(saltHex.Length / 2 + (Encoding.UTF8.GetByteCount(text) / 16 + 1) * 16, message.Length);
    }

    [Theory]
    [MemberData(nameof(KnownMessages))]
    public void DecryptReadsTheFormat(string saltHex, string text, string messageHex)
    {
        // No salt is supplied, just its size, because the salt is read from the front of the
        // message.
        var helper = new EncryptionHelper(Password, saltHex.Length / 2);
        Assert.Equal(text, helper.DecryptToString(Convert.FromHexString(messageHex)));
        Assert.Equal(Encoding.UTF8.GetBytes(text), helper.Decrypt(Convert.FromHexString(messageHex)));
    }

    [Fact]
    public void EveryMessageHasAFreshSaltAndRoundTrips()
    {
        var helper = new EncryptionHelper(Password, 8);
        byte[] first = helper.Encrypt("{\"score\":10}");
        Assert.Equal("{\"score\":10}", helper.DecryptToString(first));
        byte[] second = helper.Encrypt("{\"score\":10}");

        // The first 8 bytes are the salt. A new salt also changes the key, so equal texts give
        // different messages.
        Assert.NotEqual(first.AsSpan(0, 8).ToArray(), second.AsSpan(0, 8).ToArray());
        Assert.NotEqual(first, second);
        Assert.Equal("{\"score\":10}", helper.DecryptToString(second));
    }

    public enum Damage { WrongPassword, ShortenedByOne, Garbage, SaltOnly }

    [Theory]
    [InlineData(Damage.WrongPassword)]
    [InlineData(Damage.ShortenedByOne)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.SaltOnly)]
    public void UndecryptableMessagesFailClearlyAndTheHelperStaysUsable(Damage damage)
    {
        // The runtime is opened to capture the log entries that failed attempts write.
        using var rt = new TestRuntime();
        byte[] good = Convert.FromHexString("0102030405060708a445ef527fee8dbaf364d3082e4a8421");
        var helper = new EncryptionHelper(damage == Damage.WrongPassword ? "SharkTooth02" : Password, 8);
        // Each case fails at a different point. Dropping a byte leaves 15 bytes of ciphertext,
        // which is no whole block; the garbage has a salt and two whole blocks, so its length
        // passes; the salt alone leaves no ciphertext. A wrong password takes the default arm with
        // intact bytes.
        byte[] message = damage switch
        {
            Damage.ShortenedByOne => good[..^1],
            Damage.Garbage => Enumerable.Range(0, 8 + 32).Select(i => (byte)(i * 37 + 11)).ToArray(),
            Damage.SaltOnly => good[..8],
            _ => good,
        };

        Assert.Null(helper.Decrypt(message));
        Assert.Throws<CryptographicException>(() => helper.DecryptToString(message));

        var errors = rt.Log.Where(e => e.Type is LogType.Error or LogType.Exception).ToList();
        Assert.Equal(4, errors.Count); // two lines per failed attempt
        Assert.Equal(LogType.Error, errors[0].Type);
        Assert.StartsWith("AESEncryptor :: Decryption failed with exception: ", errors[0].Message);
        Assert.Equal(LogType.Exception, errors[1].Type);
        // Both passwords share the searched prefix, so a failure must not put either into a
        // message or a trace.
        Assert.DoesNotContain(rt.Log, e => e.Message.Contains("SharkTooth") || e.StackTrace.Contains("SharkTooth"));

        // A failed attempt must leave nothing behind that spoils later use of the same helper.
        Assert.Equal("still fine", helper.DecryptToString(helper.Encrypt("still fine")));
    }

    [Fact]
    public void AMessageShorterThanTheSaltIsRefused()
    {
        var helper = new EncryptionHelper(Password, 8);
        // Seven bytes is one short of the salt. Eight would pass this check and fail later as an
        // undecryptable message.
        Assert.Throws<ArgumentException>(() => helper.Decrypt(new byte[7]));
        Assert.Throws<ArgumentException>(() => helper.DecryptToString(new byte[7]));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(16, true)]
    public void SaltsOfFewerThanEightBytesAreRefused(int saltSize, bool accepted)
    {
        if (!accepted)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => new EncryptionHelper(Password, saltSize));
            return;
        }
        var helper = new EncryptionHelper(Password, saltSize);
        byte[] message = helper.Encrypt("x");
        // One byte of text is padded to a full block of 16.
        Assert.Equal(saltSize + 16, message.Length);
        Assert.Equal("x", helper.DecryptToString(message));
    }
}
