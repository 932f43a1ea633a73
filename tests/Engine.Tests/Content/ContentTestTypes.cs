using System.Collections.Concurrent;

namespace Deepbite.Engine.Tests.Content;

public enum FixtureMode { Idle, Chase, Flee }

[Flags]
public enum FixtureFlags { None = 0, Swim = 1, Bite = 2, Dash = 4 }

/// <summary>A behaviour with one field of each kind the loader handles; it journals its hooks.</summary>
public class FixtureMover : MonoBehaviour
{
    /// <summary>Every instance ever made, so tests can check that failed loads left nothing alive.</summary>
    public static readonly ConcurrentQueue<FixtureMover> Made = new();

    public FixtureMover() => Made.Enqueue(this);

    public float speed = 1f;
    public int count;
    public string label = "";
    public GameObject? target;
    public FixtureMover? other;
    public Transform? anchor;
    public FixtureSettings? settings;
    public GameObject? prefab;
    public FixtureMode mode;
    public FixtureFlags flags;
    public LayerMask mask;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.white;
    public AnimationCurve curve = AnimationCurve.Default;
    public List<FixtureStep> steps = new();
    public int[] numbers = [];
    public FixtureShape? shape;
    public GameEvent<int> onHit = new();
    [Stored, StoredName("secretKey")] int _secret;
    [NonStored] public float runtimeOnly = 7f;

    [NonStored] public readonly List<string> Calls = new();
    [NonStored] public int Hits;
    [NonStored] public int Pings;
    [NonStored] public string LastText = "";
    [NonStored] public bool TargetSetAtValidate;

    public int Secret => _secret;

    public void Hit(int n) => Hits += n;
    public void Ping() => Pings++;
    public void Say(string text) => LastText = text;
    public void Scale(float f) => speed *= f;

    protected internal override void OnValidate()
    {
        Calls.Add("OnValidate");
        TargetSetAtValidate = target is not null;
    }

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
}

/// <summary>A second behaviour type, for references that must pick a component by type.</summary>
public class FixtureSpinner : MonoBehaviour
{
    public float rate;
}

/// <summary>A nested record that notes its after-load call.</summary>
[ContentType]
public class FixtureStep : IStoredCallbacks
{
    public float speed;
    public string label = "step";
    [NonStored] public int AfterLoads;

    public void OnAfterLoad() => AfterLoads++;
    public void OnBeforeStore() { }
}

/// <summary>Base of polymorphic records.</summary>
public abstract class FixtureShape
{
    public float size = 1f;
}

[ContentType("Fixture.Circle")]
public sealed class FixtureCircle : FixtureShape
{
    public float radius;
}

[ContentType]
public sealed class FixtureBox : FixtureShape
{
    public Vector3 extents;
}

/// <summary>A settings-like data asset with sub-assets.</summary>
public class FixtureSettings : DataAsset, IStoredCallbacks
{
    public int lives = 3;
    public float speed;
    public GameObject? prefab;
    public List<FixtureState> states = new();
    public FixtureState? start;
    public FixtureSettings? fallback;

    [NonStored] public readonly List<string> Calls = new();

    public void OnAfterLoad() => Calls.Add("OnAfterLoad");
    public void OnBeforeStore() { }
    protected internal override void Awake() => Calls.Add("Awake:" + states.Count);
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
}

/// <summary>A state asset written inline in a settings file.</summary>
public class FixtureState : DataAsset
{
    public float speed;
    public FixtureState? next;
    [NonStored] public int Awakes;

    protected internal override void Awake() => Awakes++;
}

/// <summary>An asset kind with its own loader (stands in for meshes and fonts).</summary>
public sealed class FixtureMesh : EngineObject
{
    public string Source = "";
}
