using System.Reflection;

/// <summary>Instance fields and methods by name, public or not, searched up the base chain.</summary>
public static class TypeUtil
{
    const BindingFlags InstanceDeclared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The instance field <paramref name="fieldName"/> of <paramref name="type"/> or, with <paramref name="recurse"/>, of its base types.</summary>
    /// <exception cref="MissingFieldException">No such field.</exception>
    public static FieldInfo GetTypeField(Type type, string fieldName, bool recurse = true)
    {
        ArgumentNullException.ThrowIfNull(type);
        Type current = type;
        while (true)
        {
            var field = current.GetField(fieldName, InstanceDeclared);
            if (field is not null) return field;
            if (!recurse || current.BaseType is null) break;
            current = current.BaseType;
        }
        throw new MissingFieldException("Could not find field \"" + fieldName + "\" in type \"" + current.Name + "\"");
    }

    /// <summary>Writes the field <paramref name="varName"/> of the object.</summary>
    public static void SetPrivateVar(object obj, string varName, object? value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        GetTypeField(obj.GetType(), varName).SetValue(obj, value);
    }

    /// <summary>Reads the field <paramref name="varName"/> of the object as <typeparamref name="T"/>; default when it holds null.</summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    public static T? GetPrivateVar<T>(object obj, string varName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        object? value = GetTypeField(obj.GetType(), varName).GetValue(obj);
        return value is null ? default : (T)value;
    }

    /// <summary>
    /// The instance method <paramref name="methodName"/> of <paramref name="type"/> or, with <paramref name="recurse"/>,
    /// of its base types; a parameterless overload is preferred.
    /// </summary>
    /// <exception cref="MissingMethodException">No such method.</exception>
    public static MethodInfo GetTypeMethod(Type type, string methodName, bool recurse = true)
    {
        ArgumentNullException.ThrowIfNull(type);
        Type current = type;
        while (true)
        {
            MethodInfo? any = null;
            foreach (var m in current.GetMethods(InstanceDeclared))
            {
                if (m.Name != methodName) continue;
                if (m.GetParameters().Length == 0) return m;
                any ??= m;
            }
            if (any is not null) return any;
            if (!recurse || current.BaseType is null) break;
            current = current.BaseType;
        }
        throw new MissingMethodException("Could not find method \"" + methodName + "\" in type \"" + current.Name + "\"");
    }

    /// <summary>Calls the method <paramref name="methodName"/> of the object without arguments and returns its result.</summary>
    public static object? CallMethod(object obj, string methodName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return GetTypeMethod(obj.GetType(), methodName).Invoke(obj, null);
    }
}
