namespace Deepbite.Engine;

/// <summary>
/// A collision seen from one side: the other collider, its body, object and transform, the relative velocity
/// and the contact points. The engine reuses the instance after the callback returns.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> _contacts = new(4);
    Collider _collider = null!;
    GameObject _gameObject = null!;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider collider => _collider;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? rigidbody { get; private set; }

    /// <summary>The other collider's object (its body's object when it has a body).</summary>
    public GameObject gameObject => _gameObject;

    /// <summary>The other collider's transform (its body's transform when it has a body).</summary>
    public Transform transform => _gameObject._transform;

    /// <summary>Velocity of the other body minus the receiver's, taken before the step resolved the contact.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>The contact points (empty on exit); normals point toward the receiver.</summary>
    public IReadOnlyList<ContactPoint> contacts => _contacts;

    /// <summary>Number of contact points.</summary>
    public int contactCount => _contacts.Count;

    /// <summary>The contact at <paramref name="index"/> (0 is the deepest).</summary>
    public ContactPoint GetContact(int index) => _contacts[index];

    /// <summary>Copies the contacts into <paramref name="results"/>; returns how many were written.</summary>
    public int GetContacts(ContactPoint[] results)
    {
        int n = Math.Min(results.Length, _contacts.Count);
        for (int i = 0; i < n; i++) results[i] = _contacts[i];
        return n;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with the contacts.</summary>
    public int GetContacts(List<ContactPoint> results)
    {
        results.Clear();
        results.AddRange(_contacts);
        return results.Count;
    }

    internal void Reset(Collider other, Vector3 relVelocity)
    {
        _collider = other;
        rigidbody = other.attachedRigidbody;
        // Read through fields: the other collider may already be destroyed (exit after removal).
        _gameObject = (rigidbody?._gameObject ?? other._gameObject)!;
        relativeVelocity = relVelocity;
        _contacts.Clear();
    }
}
