using System.Text;
using BRASK.Common.IO;
using BRASK.Common.Settings;
using Newtonsoft.Json;

/// <summary>
/// JSON plus encryption for one target object and its replace-safe file. A read fills a scratch copy of the target
/// and adopts it only when the whole file decrypted, parsed and checked; a file that fails is moved aside so that no
/// later write can destroy it.
/// </summary>
public sealed class SaveHelper
{
    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly Lazy<JsonSerializer> s_serializer = new(CreateSerializer);

    /// <summary>A helper for the file <paramref name="fileName"/> + <paramref name="extension"/> in <paramref name="path"/>.</summary>
    public SaveHelper(string path, string fileName, string password, object target, string extension)
        : this(new SafeFileWrapper(path, fileName, extension, keepBackup: false), password, target)
    {
    }

    internal SaveHelper(SafeFileWrapper wrapper, string password, object target)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        ArgumentNullException.ThrowIfNull(target);
        FileWrapper = wrapper;
        EncryptionHelper = new EncryptionHelper(password, EncryptionHelper.MinSaltSize);
        Target = target;
    }

    /// <summary>The replace-safe file (no backup kept).</summary>
    public SafeFileWrapper FileWrapper { get; }

    /// <summary>The encryption of the file (salt size 8).</summary>
    public EncryptionHelper EncryptionHelper { get; }

    /// <summary>The object that is written and filled.</summary>
    public object Target { get; }

    /// <summary>Why the last read or write failed; null after a successful one.</summary>
    public string? LastError { get; private set; }

    /// <summary>
    /// Reads the first readable candidate file into <see cref="Target"/>. A candidate that does not decrypt, parse or
    /// check is not retried with the next one: it is moved aside (with any other candidate still present), an error is
    /// logged and the target stays as it was. Files that exist but none of which can be read are moved aside likewise.
    /// </summary>
    public SaveLoadResult Load()
    {
        string reason;
        if (!FileWrapper.TryLoad(out byte[] bytes, out string path))
        {
            // Present but unreadable: kept out of the way like a damaged file, so no later write replaces it.
            if (FileWrapper.FirstExistingCandidate() is not { } unreadable) return SaveLoadResult.NoFile;
            path = unreadable;
            reason = "it can't be read";
        }
        else if (TryLoad(bytes, out reason)) return SaveLoadResult.Loaded;
        var now = Runtime.CurrentOrNull?.Time.UtcNow ?? DateTime.UtcNow;
        bool moved = FileWrapper.SetAside(path, now, out string movedTo);
        string name = Path.GetFileName(path);
        Debug.LogError(moved
            ? $"The save file {name} is damaged ({reason}). It was moved to {Path.GetFileName(movedTo)} and the game starts from the default save."
            : $"The save file {name} is damaged ({reason}) and could not be moved aside; the game starts from the default save and will not write the save until the file is out of the way.");
        return SaveLoadResult.Damaged;
    }

    /// <summary>Reads <paramref name="bytes"/> into <see cref="Target"/>; false (the target unchanged) when they do not decrypt, parse or check.</summary>
    public bool Load(byte[] bytes) => TryLoad(bytes, out _);

    /// <summary>Writes the target to its file; false, with <see cref="LastError"/>, when serialising or any file step failed.</summary>
    public bool Save()
    {
        byte[] data;
        try
        {
            data = SaveToBytes();
        }
        catch (Exception e)
        {
            LastError = "the save could not be serialised: " + e.Message;
            return false;
        }
        if (FileWrapper.Save(data))
        {
            LastError = null;
            return true;
        }
        LastError = FileWrapper.LastError?.Message ?? "the file could not be written";
        return false;
    }

    /// <summary>The encrypted JSON of the target: a fresh 8-byte salt followed by the ciphertext.</summary>
    public byte[] SaveToBytes() => EncryptionHelper.Encrypt(ToJson(Target));

    /// <summary>Hands the encrypted JSON to the background writer (newest wins).</summary>
    public void SaveAsync() => FileWrapper.SaveAsync(SaveToBytes());

    /// <summary>The JSON text of <paramref name="target"/> under the save file's rules.</summary>
    internal static string ToJson(object target)
    {
        var sb = new StringBuilder(4096);
        using (var writer = new StringWriter(sb, System.Globalization.CultureInfo.InvariantCulture))
            s_serializer.Value.Serialize(writer, target, target.GetType());
        return sb.ToString();
    }

    internal bool TryLoad(byte[] bytes, out string reason)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!TryDecode(bytes, out string text, out reason))
        {
            LastError = reason;
            return false;
        }
        object scratch = CreateScratch(Target);
        try
        {
            try
            {
                using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 64 };
                s_serializer.Value.Populate(reader, scratch);
                while (reader.Read())
                    if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException("Text after the end of the save.");
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                reason = "unreadable JSON: " + e.Message;
                LastError = reason;
                return false;
            }
            if (scratch is ISaveTarget checkable && checkable.ValidateLoaded() is string invalid)
            {
                reason = invalid;
                LastError = reason;
                return false;
            }
            foreach (var sf in StoredFields.Of(Target.GetType())) sf.Field.SetValue(Target, sf.Field.GetValue(scratch));
            reason = "";
            LastError = null;
            return true;
        }
        finally
        {
            if (scratch is EngineObject eo) EngineObject.DestroyImmediate(eo);
        }
    }

    bool TryDecode(byte[] bytes, out string text, out string reason)
    {
        text = "";
        if (bytes.Length <= EncryptionHelper.SaltSize)
        {
            reason = $"{bytes.Length} bytes is too short to be a save";
            return false;
        }
        byte[]? plain;
        try { plain = EncryptionHelper.Decrypt(bytes); }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or ArgumentException) { plain = null; }
        if (plain is null)
        {
            reason = "it does not decrypt";
            return false;
        }
        try
        {
            text = s_strictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException)
        {
            reason = "it does not decrypt to text";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>A new object of the target's class holding the target's current stored values (shared, not copied).</summary>
    static object CreateScratch(object target)
    {
        var type = target.GetType();
        var scratch = Activator.CreateInstance(type, nonPublic: true)
                      ?? throw new InvalidOperationException(type.FullName + " can't be created for reading a save.");
        foreach (var sf in StoredFields.Of(type)) sf.Field.SetValue(scratch, sf.Field.GetValue(target));
        return scratch;
    }

    static JsonSerializer CreateSerializer()
    {
        var settings = JsonExtensions.CreateDefaultSettings();
        // Every record and list the text holds is built anew; what the text leaves out keeps its construction default.
        settings.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return JsonSerializer.Create(settings);
    }
}
