using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// The desktop build's credential store: one file in the user's data folder, readable and writable by its owner
    /// only, holding the entries encrypted and authenticated with AES-256-GCM under a random key that sits in a second
    /// owner-only file beside it. The permissions are what keeps other users out; the encryption keeps the secrets out
    /// of backups or copies of the one file. A file that does not decrypt reads as empty (logged without any value), so
    /// the next login starts afresh. Writes go to a temporary file that replaces the old one. Main thread only.
    /// </summary>
    public sealed class FileCredentialStore : ICredentialStore
    {
        /// <summary>The entries' file.</summary>
        public const string FileName = "credentials.dat";

        /// <summary>The key's file.</summary>
        public const string KeyFileName = "credentials.key";

        const int KeySize = 32, NonceSize = 12, TagSize = 16;
        static readonly byte[] s_magic = "DBC1"u8.ToArray();
        static readonly byte[] s_associated = "deepbite account credentials"u8.ToArray();
        static readonly UTF8Encoding s_utf8 = new(false, true);

        readonly string folder;
        readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
        bool loaded;

        /// <summary>A store in <paramref name="folder"/> (created owner-only when missing); nothing is read until first use.</summary>
        public FileCredentialStore(string folder)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(folder);
            this.folder = Path.GetFullPath(folder);
        }

        /// <summary>A store in the running game's persistent data folder.</summary>
        public static FileCredentialStore ForCurrentRuntime() => new(Application.persistentDataPath);

        /// <summary>Full path of the entries' file.</summary>
        public string FilePath => Path.Combine(folder, FileName);

        /// <summary>Full path of the key's file.</summary>
        public string KeyPath => Path.Combine(folder, KeyFileName);

        public string GetString(string key)
        {
            EnsureLoaded();
            return values.TryGetValue(key, out var v) ? v : "";
        }

        public int GetInt(string key) =>
            int.TryParse(GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;

        public void SetString(string key, string value)
        {
            ArgumentNullException.ThrowIfNull(key);
            EnsureLoaded();
            values[key] = value ?? "";
        }

        public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

        public void Delete(string key)
        {
            EnsureLoaded();
            values.Remove(key);
        }

        public bool Commit()
        {
            EnsureLoaded();
            byte[]? plain = null;
            try
            {
                var json = new JObject();
                foreach (var (k, v) in values) json[k] = v;
                plain = s_utf8.GetBytes(json.ToString(Formatting.None));
                byte[] key = ReadOrCreateKey();
                var nonce = RandomNumberGenerator.GetBytes(NonceSize);
                var cipher = new byte[plain.Length];
                var tag = new byte[TagSize];
                using (var gcm = new AesGcm(key, TagSize)) gcm.Encrypt(nonce, plain, cipher, tag, s_associated);
                CryptographicOperations.ZeroMemory(key);
                var file = new byte[s_magic.Length + NonceSize + TagSize + cipher.Length];
                s_magic.CopyTo(file, 0);
                nonce.CopyTo(file, s_magic.Length);
                tag.CopyTo(file, s_magic.Length + NonceSize);
                cipher.CopyTo(file, s_magic.Length + NonceSize + TagSize);
                WriteOwnerOnly(FilePath, file);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or PlatformNotSupportedException)
            {
                Debug.LogWarning("The account credentials could not be kept on this device (" + e.GetType().Name + "); the next start logs in afresh.");
                return false;
            }
            finally
            {
                if (plain is not null) CryptographicOperations.ZeroMemory(plain);
            }
        }

        void EnsureLoaded()
        {
            if (loaded) return;
            loaded = true;
            values.Clear();
            if (!File.Exists(FilePath)) return;
            byte[]? plain = null;
            try
            {
                byte[] file = File.ReadAllBytes(FilePath);
                int head = s_magic.Length + NonceSize + TagSize;
                if (file.Length < head || !file.AsSpan(0, s_magic.Length).SequenceEqual(s_magic) || !File.Exists(KeyPath))
                    throw new CryptographicException("unknown format or no key");
                byte[] key = File.ReadAllBytes(KeyPath);
                if (key.Length != KeySize) throw new CryptographicException("bad key");
                plain = new byte[file.Length - head];
                using (var gcm = new AesGcm(key, TagSize))
                    gcm.Decrypt(file.AsSpan(s_magic.Length, NonceSize), file.AsSpan(head), file.AsSpan(s_magic.Length + NonceSize, TagSize), plain, s_associated);
                CryptographicOperations.ZeroMemory(key);
                if (JToken.Parse(s_utf8.GetString(plain)) is not JObject json) throw new CryptographicException("not an entry list");
                foreach (var p in json.Properties())
                    if (p.Value.Type == JTokenType.String) values[p.Name] = (string)p.Value!;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException or ArgumentException or PlatformNotSupportedException)
            {
                values.Clear();
                Debug.LogWarning("The kept account credentials could not be read (" + e.GetType().Name + "); the next login starts without them.");
            }
            finally
            {
                if (plain is not null) CryptographicOperations.ZeroMemory(plain);
            }
        }

        byte[] ReadOrCreateKey()
        {
            if (File.Exists(KeyPath))
            {
                var existing = File.ReadAllBytes(KeyPath);
                if (existing.Length == KeySize)
                {
                    RestrictToOwner(KeyPath);
                    return existing;
                }
            }
            var key = RandomNumberGenerator.GetBytes(KeySize);
            WriteOwnerOnly(KeyPath, key);
            return key;
        }

        void WriteOwnerOnly(string path, byte[] bytes)
        {
            if (!Directory.Exists(folder))
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
                else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            try
            {
                using (var stream = new FileStream(temp, options))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, path, overwrite: true);
                RestrictToOwner(path);
            }
            finally
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
        }

        static void RestrictToOwner(string path)
        {
            if (OperatingSystem.IsWindows()) return; // the per-user profile folder's access list keeps other users out
            if (File.GetUnixFileMode(path) != (UnixFileMode.UserRead | UnixFileMode.UserWrite))
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
