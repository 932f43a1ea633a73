namespace Deepbite.Engine;

/// <summary>
/// How a renderer draws: a shader name, a main colour ("_Color"), a main texture ("_MainTex"), named
/// float, colour and vector properties, keywords and a render queue. Materials are data assets: content
/// names one with <c>{"asset": "Materials/Sand"}</c> and every renderer naming it shares it;
/// <see cref="Renderer.material"/> gives a renderer its own copy.
/// </summary>
public sealed class Material : DataAsset
{
    [Stored, StoredName("shader")] string _shaderName = Shader.DefaultName;
    [Stored, StoredName("color")] Color _color = Color.white;
    [Stored, StoredName("renderQueue")] int _renderQueue = -1;
    [Stored, StoredName("keywords")] List<string> _keywords = new();
    [Stored, StoredName("floats")] List<MaterialProperty<float>> _floats = new();
    [Stored, StoredName("colors")] List<MaterialProperty<Color>> _colors = new();
    [Stored, StoredName("vectors")] List<MaterialProperty<Vector4>> _vectors = new();
    readonly List<(int id, Texture? texture)> _textures = new();
    Shader? _shader;

    /// <summary>A white material with the default shader.</summary>
    public Material() => name = "Material";

    /// <summary>A white material with <paramref name="shader"/>.</summary>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        name = "Material";
        _shaderName = shader.name;
    }

    /// <summary>A copy of <paramref name="source"/>: shader, colour, properties, keywords and queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Copies every property of <paramref name="source"/> into this material.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shaderName = source._shaderName;
        _color = source._color;
        _renderQueue = source._renderQueue;
        _keywords = new List<string>(source._keywords);
        _floats = CopyList(source._floats);
        _colors = CopyList(source._colors);
        _vectors = CopyList(source._vectors);
        _textures.Clear();
        _textures.AddRange(source._textures);
    }

    static List<MaterialProperty<T>> CopyList<T>(List<MaterialProperty<T>> src)
    {
        var r = new List<MaterialProperty<T>>(src.Count);
        foreach (var p in src) r.Add(new MaterialProperty<T> { name = p.name, value = p.value });
        return r;
    }

    /// <summary>The shader.</summary>
    public Shader shader
    {
        get
        {
            // Content may have replaced the name; the cached shader follows it.
            if (_shader is null || !string.Equals(_shader.name, _shaderName, StringComparison.Ordinal)) _shader = Shader.Find(_shaderName);
            return _shader;
        }
        set
        {
            _shader = value ?? throw new ArgumentNullException(nameof(value));
            _shaderName = value.name;
        }
    }

    /// <summary>The main colour ("_Color").</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The main texture ("_MainTex"); may be null.</summary>
    public Texture? mainTexture
    {
        get => GetTexture(Shader.MainTexId);
        set => SetTexture(Shader.MainTexId, value);
    }

    /// <summary>Draw order: the material's own queue, else the shader's (2000 opaque, 3000 transparent).</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : shader.renderQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>True when drawn with blending after opaque geometry (queue 2500 or more).</summary>
    public bool isTransparent => renderQueue >= 2500;

    // ---- keywords ----

    /// <summary>Enabled keywords (a copy).</summary>
    public string[] shaderKeywords
    {
        get => _keywords.ToArray();
        set => _keywords = value is null ? new List<string>() : value.Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>Turns a keyword on.</summary>
    public void EnableKeyword(string keyword)
    {
        if (!_keywords.Contains(keyword)) _keywords.Add(keyword);
    }

    /// <summary>Turns a keyword off.</summary>
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    /// <summary>True when the keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    // ---- properties ----

    /// <summary>True for the built-in properties and any property set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    /// <summary>True for the built-in properties and any property set on this material.</summary>
    public bool HasProperty(int id) =>
        Shader.IsBuiltIn(id) || Find(_floats, id) >= 0 || Find(_colors, id) >= 0 || Find(_vectors, id) >= 0 || FindTexture(id) >= 0;

    /// <summary>A float property (0 when unset).</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>A float property by id (0 when unset).</summary>
    public float GetFloat(int id)
    {
        int i = Find(_floats, id);
        return i >= 0 ? _floats[i].value : 0f;
    }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => Set(_floats, name, Shader.PropertyToID(name), value);

    /// <summary>Sets a float property by id (the name is unknown: it reads back by id only).</summary>
    public void SetFloat(int id, float value) => Set(_floats, null, id, value);

    /// <summary>An integer property (stored as a float).</summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>Sets an integer property (stored as a float).</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>A colour property; "_Color" is the main colour. Unset gives clear black.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>A colour property by id.</summary>
    public Color GetColor(int id)
    {
        if (id == Shader.ColorId) return _color;
        int i = Find(_colors, id);
        return i >= 0 ? _colors[i].value : default;
    }

    /// <summary>Sets a colour property; "_Color" sets the main colour.</summary>
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value, name);

    /// <summary>Sets a colour property by id.</summary>
    public void SetColor(int id, Color value) => SetColor(id, value, null);

    void SetColor(int id, Color value, string? name)
    {
        if (id == Shader.ColorId) { _color = value; return; }
        Set(_colors, name, id, value);
    }

    /// <summary>A vector property (zero when unset).</summary>
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    /// <summary>A vector property by id.</summary>
    public Vector4 GetVector(int id)
    {
        int i = Find(_vectors, id);
        return i >= 0 ? _vectors[i].value : default;
    }

    /// <summary>Sets a vector property.</summary>
    public void SetVector(string name, Vector4 value) => Set(_vectors, name, Shader.PropertyToID(name), value);

    /// <summary>Sets a vector property by id.</summary>
    public void SetVector(int id, Vector4 value) => Set(_vectors, null, id, value);

    /// <summary>A texture property (null when unset).</summary>
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    /// <summary>A texture property by id.</summary>
    public Texture? GetTexture(int id)
    {
        int i = FindTexture(id);
        return i >= 0 ? _textures[i].texture : null;
    }

    /// <summary>Sets a texture property.</summary>
    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    /// <summary>Sets a texture property by id.</summary>
    public void SetTexture(int id, Texture? value)
    {
        int i = FindTexture(id);
        if (i >= 0) _textures[i] = (id, value);
        else _textures.Add((id, value));
    }

    static int Find<T>(List<MaterialProperty<T>> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }

    int FindTexture(int id)
    {
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].id == id) return i;
        return -1;
    }

    static void Set<T>(List<MaterialProperty<T>> list, string? name, int id, T value)
    {
        int i = Find(list, id);
        if (i >= 0) { list[i].value = value; return; }
        var p = new MaterialProperty<T> { name = name ?? "", value = value, _id = id, _hasId = true };
        list.Add(p);
    }
}
