/// <summary>The cull notice of a spawned creature, wired in its template.</summary>
[Serializable]
public sealed class SpawnedObjectCulledEvent : GameEvent<SpawnedObject> { }
