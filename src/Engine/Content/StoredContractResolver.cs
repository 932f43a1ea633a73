using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Deepbite.Engine.Content;

/// <summary>
/// Objects are read and written through their stored fields only (<see cref="StoredFields.Of"/>): public
/// and [Stored] fields in declaration order, keyed by field name or [StoredName], never properties.
/// Collections are replaced rather than appended to, so defaults set by constructors never double up;
/// stored objects get <see cref="IStoredCallbacks"/> calls around reading and writing.
/// </summary>
internal sealed class StoredContractResolver : DefaultContractResolver
{
    public static readonly StoredContractResolver Typed = new(true);
    public static readonly StoredContractResolver Untyped = new(false);

    readonly bool _typeNames;

    StoredContractResolver(bool typeNames) => _typeNames = typeNames;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var result = new List<JsonProperty>();
        foreach (var sf in StoredFields.Of(type))
        {
            var p = CreateProperty(sf.Field, MemberSerialization.Fields);
            p.PropertyName = sf.Key;
            p.Readable = true;
            p.Writable = true;
            p.Ignored = false;
            var ft = sf.FieldType;
            if (typeof(EngineObject).IsAssignableFrom(ft))
            {
                p.Converter = EngineObjectReferenceConverter.Instance;
            }
            else if (ft != typeof(string) && typeof(IEnumerable).IsAssignableFrom(ft))
            {
                p.ObjectCreationHandling = ObjectCreationHandling.Replace;
                var et = ElementType(ft);
                if (et is not null && typeof(EngineObject).IsAssignableFrom(et)) p.ItemConverter = EngineObjectReferenceConverter.Instance;
                if (_typeNames)
                {
                    // The container itself is never polymorphic; its items may be.
                    p.TypeNameHandling = TypeNameHandling.None;
                    p.ItemTypeNameHandling = TypeNameHandling.Auto;
                }
            }
            result.Add(p);
        }
        return result;
    }

    static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType)
        {
            var args = t.GetGenericArguments();
            if (args.Length == 1) return args[0];
            if (args.Length == 2 && typeof(IDictionary).IsAssignableFrom(t)) return args[1];
        }
        return null;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var c = base.CreateObjectContract(objectType);
        if (typeof(IStoredCallbacks).IsAssignableFrom(objectType))
        {
            c.OnDeserializedCallbacks.Add(static (o, _) => ((IStoredCallbacks)o).OnAfterLoad());
            c.OnSerializingCallbacks.Add(static (o, _) => ((IStoredCallbacks)o).OnBeforeStore());
        }
        return c;
    }
}
