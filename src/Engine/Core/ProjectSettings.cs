namespace Deepbite.Engine;

/// <summary>
/// Project-wide settings: layer names, tags, the layer collision matrix, gravity, the fixed step and
/// the application version. Loaded from content at start-up; defaults serve tests.
/// </summary>
public sealed class ProjectSettings
{
    readonly string[] _layers = new string[32];
    readonly uint[] _collisionMatrix = new uint[32];

    public ProjectSettings()
    {
        Array.Fill(_layers, "");
        _layers[0] = "Default";
        _layers[1] = "TransparentFX";
        _layers[2] = "Ignore Raycast";
        _layers[4] = "Water";
        _layers[5] = "UI";
        Array.Fill(_collisionMatrix, uint.MaxValue);
        Tags.AddRange(new[] { "Untagged", "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController" });
    }

    /// <summary>Tags known to the project.</summary>
    public List<string> Tags { get; } = new();

    /// <summary>Gravity of the physics world.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fixed step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Application version text.</summary>
    public string Version { get; set; } = "0.1.0";

    /// <summary>Content path of the default font.</summary>
    public string DefaultFont { get; set; } = "Fonts/Default";

    /// <summary>Raised when a layer pair's collision flag changes.</summary>
    public event Action? CollisionMatrixChanged;

    /// <summary>Names a layer (0–31).</summary>
    public void SetLayerName(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        _layers[layer] = name ?? "";
    }

    /// <summary>The layer's name, or "" when unnamed.</summary>
    public string LayerToName(int layer) => layer is >= 0 and <= 31 ? _layers[layer] : "";

    /// <summary>The layer with that name, or −1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < 32; i++)
            if (_layers[i] == name) return i;
        return -1;
    }

    /// <summary>True when a tag is known.</summary>
    public bool HasTag(string tag) => Tags.Contains(tag);

    /// <summary>Sets whether two layers ignore each other in physics.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a < 0 || a > 31 || b < 0 || b > 31) throw new ArgumentOutOfRangeException(a < 0 || a > 31 ? nameof(a) : nameof(b));
        if (ignore)
        {
            _collisionMatrix[a] &= ~(1u << b);
            _collisionMatrix[b] &= ~(1u << a);
        }
        else
        {
            _collisionMatrix[a] |= 1u << b;
            _collisionMatrix[b] |= 1u << a;
        }
        CollisionMatrixChanged?.Invoke();
    }

    /// <summary>True when two layers ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (_collisionMatrix[a] & (1u << b)) == 0;

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    public uint CollisionMaskOf(int layer) => _collisionMatrix[layer];
}

/// <summary>A set of layers as bits; test with <c>(mask &amp; (1 &lt;&lt; layer)) != 0</c>.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The bits.</summary>
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    /// <summary>True when the mask holds <paramref name="layer"/>.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; an unknown name contributes no bit and logs a warning.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var rt = Runtime.Current;
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = rt.Project.NameToLayer(n);
            if (l < 0)
            {
                rt.Log.Write(LogType.Warning, $"Layer '{n}' is not defined; it adds nothing to the mask.", "", null);
                continue;
            }
            mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>The layer with that name, or −1.</summary>
    public static int NameToLayer(string name) => Runtime.Current.Project.NameToLayer(name);

    /// <summary>The layer's name, or "".</summary>
    public static string LayerToName(int layer) => Runtime.Current.Project.LayerToName(layer);

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override readonly int GetHashCode() => value;
    public override readonly string ToString() => $"LayerMask({value:X8})";
}
