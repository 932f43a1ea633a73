using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>Reads and writes one engine value type in its content form.</summary>
internal abstract class ValueCodec
{
    /// <summary>Reads a value; on failure <paramref name="error"/> says what was expected.</summary>
    public abstract bool TryRead(JToken token, CodecEnv env, out object? value, out string? error);

    /// <summary>Writes a value.</summary>
    public abstract void Write(JsonWriter writer, object value, CodecEnv env);
}

/// <summary>A codec built from two functions.</summary>
internal sealed class DelegateCodec<T> : ValueCodec where T : notnull
{
    public delegate bool Reader(JToken token, CodecEnv env, out T value, out string? error);

    readonly Reader _read;
    readonly Action<JsonWriter, T, CodecEnv> _write;

    public DelegateCodec(Reader read, Action<JsonWriter, T, CodecEnv> write)
    {
        _read = read;
        _write = write;
    }

    public override bool TryRead(JToken token, CodecEnv env, out object? value, out string? error)
    {
        bool ok = _read(token, env, out var v, out error);
        value = ok ? v : null;
        return ok;
    }

    public override void Write(JsonWriter writer, object value, CodecEnv env) => _write(writer, (T)value, env);
}
