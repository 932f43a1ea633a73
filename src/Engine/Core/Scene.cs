namespace Deepbite.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode { Single = 0, Additive = 1 }

/// <summary>Internal state of one loaded scene.</summary>
internal sealed class SceneData
{
    static int s_nextHandle;

    public SceneData(string name, string path, bool persistent)
    {
        Name = name;
        Path = path;
        IsPersistent = persistent;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    public readonly string Name;
    public readonly string Path;
    public readonly bool IsPersistent;
    public readonly int Handle;
    public readonly List<GameObject> Roots = new();
    public bool IsLoaded;
    public bool Unloading;

    /// <summary>Objects of a live scene take part in the frame.</summary>
    public bool IsLive => IsLoaded || IsPersistent;

    /// <summary>Fog of this scene (applies while it is the active scene).</summary>
    public SceneFog Fog;
}

/// <summary>Linear distance fog of a scene.</summary>
public struct SceneFog
{
    public bool Enabled;
    public Color Color;
    public float StartDistance;
    public float EndDistance;
}

/// <summary>A handle to a scene; the default handle is invalid.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal readonly SceneData? Data;

    internal Scene(SceneData? data) => Data = data;

    /// <summary>The scene's name.</summary>
    public string name => Data?.Name ?? "";

    /// <summary>The scene's content path.</summary>
    public string path => Data?.Path ?? "";

    /// <summary>A number unique to this scene instance.</summary>
    public int handle => Data?.Handle ?? 0;

    /// <summary>True while loaded.</summary>
    public bool isLoaded => Data is { IsLoaded: true } || Data is { IsPersistent: true };

    /// <summary>Number of root objects.</summary>
    public int rootCount => Data?.Roots.Count ?? 0;

    /// <summary>True for a handle to a scene (loaded or not); false for template objects' scene.</summary>
    public bool IsValid() => Data is not null;

    /// <summary>Fills <paramref name="roots"/> with the root objects in order.</summary>
    public void GetRootGameObjects(List<GameObject> roots)
    {
        roots.Clear();
        if (Data is not null) roots.AddRange(Data.Roots);
    }

    /// <summary>The root objects in order.</summary>
    public GameObject[] GetRootGameObjects() => Data?.Roots.ToArray() ?? Array.Empty<GameObject>();

    /// <summary>The scene's fog (applies while active).</summary>
    public SceneFog fog
    {
        get => Data?.Fog ?? default;
        set { if (Data is not null) Data.Fog = value; }
    }

    public bool Equals(Scene other) => ReferenceEquals(Data, other.Data);
    public override bool Equals(object? obj) => obj is Scene s && Equals(s);
    public override int GetHashCode() => Data?.Handle ?? 0;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => Data is null ? "(invalid scene)" : Data.Name;
}

/// <summary>Supplies scenes by name (content files, code builders).</summary>
public interface ISceneSource
{
    /// <summary>True when this source has a scene of that name.</summary>
    bool HasScene(string name);

    /// <summary>The scene's content path.</summary>
    string GetPath(string name);

    /// <summary>Creates the scene's objects (inside a construction scope; no hooks run yet).</summary>
    void Build(string name, Scene scene);
}
