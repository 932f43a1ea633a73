namespace Deepbite.Engine;

/// <summary>A snapshot as authored: a name and the values it sets; everything it omits returns to its default.</summary>
public sealed class AudioMixerSnapshotDefinition
{
    /// <summary>Snapshot name.</summary>
    public string name = "";

    /// <summary>Values the snapshot sets.</summary>
    public List<AudioMixerSnapshotValue> values = new();
}
