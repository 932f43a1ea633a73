namespace Deepbite.Engine.Content;

/// <summary>
/// References by id inside a scene or template file. An object id gives the object, or its first
/// component of the field's type; a component id gives the component, or its object for object fields.
/// </summary>
internal sealed class SceneReferenceScope : IReferenceScope
{
    readonly Dictionary<string, EngineObject> _ids;

    public SceneReferenceScope(Dictionary<string, EngineObject> ids) => _ids = ids;

    public EngineObject? Resolve(string id, string? component, Type fieldType, out string? error)
    {
        error = null;
        if (!_ids.TryGetValue(id, out var found))
        {
            error = $"broken reference: no object or component has the id '{id}' in this file";
            return null;
        }
        GameObject go = found as GameObject ?? ((Component)found)._gameObject!;
        if (component is not null)
        {
            if (!ContentTypeRegistry.TryResolve(component, out var ct, out var why) || !typeof(Component).IsAssignableFrom(ct))
            {
                error = why is null ? $"'{component}' is not a component type" : why;
                return null;
            }
            found = FirstOf(go, ct!);
            if (found is null)
            {
                error = $"broken reference: '{go.name}' (id '{id}') has no {component} component";
                return null;
            }
        }
        return Coerce(found, id, fieldType, out error);
    }

    static Component? FirstOf(GameObject go, Type t)
    {
        foreach (var c in go._components)
            if (t.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Fits a resolved object to the field's type (object ↔ component), or explains why it can't.</summary>
    internal static EngineObject? Coerce(EngineObject found, string id, Type fieldType, out string? error)
    {
        error = null;
        if (fieldType.IsInstanceOfType(found)) return found;
        if (found is GameObject g && (typeof(Component).IsAssignableFrom(fieldType) || fieldType.IsInterface))
        {
            var c = FirstOf(g, fieldType);
            if (c is not null) return c;
            error = $"wrong-typed reference: '{g.name}' (id '{id}') has no component of type {fieldType.Name}";
            return null;
        }
        if (found is Component comp && fieldType == typeof(GameObject)) return comp._gameObject;
        error = $"wrong-typed reference: '{id}' is a {found.GetType().Name}, which a {fieldType.Name} field can't hold";
        return null;
    }
}
