/*
 * Sets up a headless physics world for tests and records what happens in it. A test creates the
 * fixture, builds objects with the static Add, Box, Sphere and Body helpers, calls Step to
 * advance, and disposes the fixture at the end. Errors logged meanwhile gather in Errors, and a
 * ContactRecorder added to an object counts the callbacks that object gets.
 */
namespace Deepbite.Engine.Tests.Physics;

/// <summary>A headless host whose frames are exactly one fixed step, with builders for physics objects.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    readonly string _dir;

    public PhysicsFixture()
    {
        // A fresh name for each fixture, so two of them never share files.
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-physics-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 });
        Rt.Log.Echo = false;
        // The handler may be called from several threads, so adding to the list is locked. Only
        // errors and exceptions are kept; warnings pass unnoticed.
        Rt.Log.MessageReceivedThreaded += (m, s, t) =>
        {
            if (t is LogType.Exception or LogType.Error) lock (Errors) Errors.Add(m);
        };
        // Makes one frame last one fixed step, which lets tests count time in steps.
        Host.Step = Rt.Time.fixedDeltaTime;
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public PhysicsWorld World => Rt.Physics;
    public List<string> Errors { get; } = new();

    /// <summary>Runs <paramref name="steps"/> frames of one fixed step each.</summary>
    public void Step(int steps = 1) => Host.RunFrames(steps);

    /// <summary>
    /// The position and layer are set before the component is added, so it starts at its final
    /// place. The configure action runs after that, on a component already attached.
    /// </summary>
    public static T Add<T>(string name, Vector3 position, Action<T>? configure = null, int layer = 0) where T : Component
    {
        var go = new GameObject(name);
        go.layer = layer;
        go.transform.position = position;
        var c = go.AddComponent<T>();
        configure?.Invoke(c);
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
        => Add<BoxCollider>(name, position, b => b.size = size, layer);

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, int layer = 0)
        => Add<SphereCollider>(name, position, s => s.radius = radius, layer);

    /// <summary>A body with a collider of type <typeparamref name="T"/> on the same object.</summary>
    public static Rigidbody Body<T>(string name, Vector3 position, Action<T>? configure = null, bool gravity = true, int layer = 0) where T : Collider
    {
        // The body comes first and the collider joins it. The configure action gets the collider,
        // so body settings are made on the returned Rigidbody.
        var rb = Add<Rigidbody>(name, position, r => r.useGravity = gravity, layer);
        var c = rb.gameObject.AddComponent<T>();
        configure?.Invoke(c);
        return rb;
    }

    public void Dispose()
    {
        Host.Dispose();
        Rt.Physics.Dispose();
        // A folder that is missing or still in use raises an IOException, which is ignored so that
        // clean-up cannot fail a test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>Counts the physics callbacks its object receives.</summary>
internal sealed class ContactRecorder : MonoBehaviour,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Enter and exit events in order of arrival, as kind and object name, for example
    /// "CollisionEnter:Floor". Stays are only counted, since they repeat every step.
    /// </summary>
    public readonly List<string> Events = new();
    public int CollisionEnters, CollisionStays, CollisionExits, TriggerEnters, TriggerStays, TriggerExits;
    /// <summary>
    /// Each enter that has contacts overwrites this, so it holds the first contact normal of the
    /// latest such enter.
    /// </summary>
    public Vector3 FirstNormal;
    public float DeltaTimeSeen;

    public void OnCollisionEnter(Collision c)
    {
        CollisionEnters++;
        Events.Add("CollisionEnter:" + c.collider._gameObject!.name);
        if (c.contactCount > 0) FirstNormal = c.GetContact(0).normal;
        // Read inside the callback, because the value may differ once the step is over.
        DeltaTimeSeen = Time.deltaTime;
    }

    public void OnCollisionStay(Collision c) => CollisionStays++;

    public void OnCollisionExit(Collision c)
    {
        CollisionExits++;
        Events.Add("CollisionExit:" + c.collider._gameObject!.name);
    }

    public void OnTriggerEnter(Collider other)
    {
        TriggerEnters++;
        Events.Add("TriggerEnter:" + other._gameObject!.name);
    }

    public void OnTriggerStay(Collider other) => TriggerStays++;

    public void OnTriggerExit(Collider other)
    {
        TriggerExits++;
        Events.Add("TriggerExit:" + other._gameObject!.name);
    }
}
