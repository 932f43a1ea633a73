namespace Deepbite.Engine;

/// <summary>A named value on a material (stored in content as {"name", "value"}).</summary>
public sealed class MaterialProperty<T>
{
    /// <summary>Property name, e.g. "_tintBlend".</summary>
    public string name = "";

    /// <summary>The value.</summary>
    public T value = default!;

    internal int _id;
    internal bool _hasId;

    /// <summary>The name's property id (computed once).</summary>
    internal int Id
    {
        get
        {
            if (!_hasId) { _id = Shader.PropertyToID(name); _hasId = true; }
            return _id;
        }
    }
}
