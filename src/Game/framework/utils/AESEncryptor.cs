using System.Security.Cryptography;
using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>
    /// AES-128 in CBC mode with PKCS#7 padding over a whole byte array. Failures (wrong key, bad padding,
    /// a length that is not a whole number of blocks) are logged and answered with null, never thrown.
    /// </summary>
    public static class AESEncryptor
    {
        /// <summary>Key size in bits.</summary>
        public const int KeySize = 128;

        /// <summary>Encrypts <paramref name="data"/>; null (with two error lines logged) on failure.</summary>
        public static byte[]? Encrypt(byte[] key, byte[] iv, byte[] data)
        {
            try
            {
                using var aes = CreateCipher(key);
                return aes.EncryptCbc(data, iv, PaddingMode.PKCS7);
            }
            catch (Exception e)
            {
                Report("AESEncryptor :: Encryption failed with exception: ", e);
                return null;
            }
        }

        /// <summary>Decrypts <paramref name="data"/>; null (with two error lines logged) on failure.</summary>
        public static byte[]? Decrypt(byte[] key, byte[] iv, byte[] data)
        {
            try
            {
                using var aes = CreateCipher(key);
                return aes.DecryptCbc(data, iv, PaddingMode.PKCS7);
            }
            catch (Exception e)
            {
                Report("AESEncryptor :: Decryption failed with exception: ", e);
                return null;
            }
        }

        static Aes CreateCipher(byte[] key)
        {
            ArgumentNullException.ThrowIfNull(key);
            var aes = Aes.Create();
            try
            {
                aes.KeySize = KeySize;
                aes.BlockSize = 128;
                aes.Mode = CipherMode.CBC;
                aes.Padding = PaddingMode.PKCS7;
                aes.Key = key;
                return aes;
            }
            catch
            {
                aes.Dispose();
                throw;
            }
        }

        static void Report(string prefix, Exception e)
        {
            // Exception texts of the cipher never contain the key or the password.
            Debug.LogError(prefix + e.Message);
            Debug.LogException(e);
        }
    }
}
