/*
 * Converts one enum type between JSON and its values, treating each value as a 64-bit pattern. The
 * constructor builds two tables from the enum's members: _byName serves TryRead, and _members,
 * sorted by size, serves Write. Both stay unchanged afterwards.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine.Content;

/// <summary>
/// Enums by exact member name; flag enums as a list of names (a single name also reads). Numbers are
/// accepted only outside content files, and written only for values no name covers.
/// </summary>
internal sealed class EnumCodec : ValueCodec
{
    readonly Type _type;
    readonly bool _flags;
    readonly Dictionary<string, ulong> _byName = new(StringComparer.Ordinal);
    readonly (string name, ulong bits)[] _members;

    public EnumCodec(Type type)
    {
        _type = type;
        _flags = type.IsDefined(typeof(FlagsAttribute), false);
        var names = Enum.GetNames(type);
        var list = new List<(string, ulong)>();
        foreach (var n in names)
        {
            ulong bits = ToBits(Enum.Parse(type, n));
            _byName[n] = bits;
            list.Add((n, bits));
        }
        // Largest values first so composite names are used before their parts when writing.
        _members = list.OrderByDescending(m => m.Item2).ToArray();
    }

    /// <summary>
    /// Signed values go through Int64 because Convert.ToUInt64 throws on negatives. An int member
    /// of -1 becomes 64 set bits, and FromBits cuts them back to the enum's width.
    /// </summary>
    static ulong ToBits(object v) => Type.GetTypeCode(Enum.GetUnderlyingType(v.GetType())) switch
    {
        TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 => unchecked((ulong)Convert.ToInt64(v)),
        _ => Convert.ToUInt64(v),
    };

    object FromBits(ulong bits) => Enum.ToObject(_type, bits);

    string Expected => _flags ? $"a list of {_type.Name} names" : $"a {_type.Name} name";

    public override bool TryRead(JToken t, CodecEnv env, out object? value, out string? error)
    {
        value = null;
        error = null;
        if (t.Type == JTokenType.String)
        {
            string name = (string)t!;
            if (_byName.TryGetValue(name, out var bits))
            {
                value = FromBits(bits);
                return true;
            }
            error = $"'{name}' is not a {_type.Name} name (names: {string.Join(", ", _byName.Keys)})";
            return false;
        }
        if (_flags && t is JArray a)
        {
            // Names are combined with OR, so order and repeats don't matter, and an empty list
            // gives zero.
            ulong bits = 0;
            foreach (var item in a)
            {
                if (item.Type != JTokenType.String) { error = $"expected {Expected}, got {ValueCodecs.Describe(item)}"; return false; }
                string name = (string)item!;
                if (!_byName.TryGetValue(name, out var b))
                {
                    error = $"'{name}' is not a {_type.Name} name (names: {string.Join(", ", _byName.Keys)})";
                    return false;
                }
                bits |= b;
            }
            value = FromBits(bits);
            return true;
        }
        // The converter builds its environment with strict off, so numbers do read there; a strict
        // environment falls through to the error.
        if (!env.Strict && t.Type == JTokenType.Integer)
        {
            value = Enum.ToObject(_type, (long)t);
            return true;
        }
        error = $"expected {Expected}, got {ValueCodecs.Describe(t)}";
        return false;
    }

    public override void Write(JsonWriter w, object value, CodecEnv env)
    {
        ulong bits = ToBits(value);
        if (!_flags)
        {
            // The sort is stable, so of several names for one value the first from Enum.GetNames
            // is written.
            foreach (var (n, b) in _members)
                if (b == bits) { w.WriteValue(n); return; }
            w.WriteValue(unchecked((long)bits));
            return;
        }
        var names = new List<string>();
        ulong left = bits;
        foreach (var (n, b) in _members)
        {
            // Zero members would match any value, so they are skipped and a zero value is written
            // as []. With A=1, B=2, AB=3 and C=4, the value 7 takes C, then AB, leaving nothing
            // for B or A.
            if (b == 0 || (b & left) != b) continue;
            names.Add(n);
            left &= ~b;
        }
        if (left != 0)
        {
            // Bits without a name turn the whole value into a number: with those members, 9 is
            // written as 9, not as A with the 8 lost.
            w.WriteValue(unchecked((long)bits));
            return;
        }
        // Names were gathered largest first; reversing lists the smaller values first, so 7 gives
        // AB, C.
        names.Reverse();
        w.WriteStartArray();
        foreach (var n in names) w.WriteValue(n);
        w.WriteEndArray();
    }
}
