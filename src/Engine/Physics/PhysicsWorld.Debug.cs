namespace Deepbite.Engine;

// Outline data for a developer overlay; the renderer decides whether and how to draw it.
public sealed partial class PhysicsWorld
{
    /// <summary>Replaces the contents of <paramref name="results"/> with one outline per active collider, in creation order.</summary>
    public void GetDebugShapes(List<DebugShape> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (_world is null || _disposed) return;
        SyncTransforms();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c._gameObject!._transform;
            var abs = Vector3.Abs(t.lossyScale);
            c.WorldDimensions(abs, out var size, out float radius, out float height);
            var center = t.TransformPoint(c.LocalCenter);
            var rotation = t.rotation * c.AxisRotation;
            results.Add(new DebugShape(c, c.Kind, center, rotation, size, radius, height, c.ShapeBounds()));
        }
    }
}
