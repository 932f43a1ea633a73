namespace Deepbite.Engine;

/// <summary>A mixer group as authored: name, parent group name ("" = under the first group) and volume in dB.</summary>
public sealed class AudioMixerGroupDefinition
{
    /// <summary>Group name, unique in the mixer.</summary>
    public string name = "";

    /// <summary>Name of an earlier group to sit under; "" = under the first (master) group.</summary>
    public string parent = "";

    /// <summary>Volume in dB (−80 silence .. 20).</summary>
    public float volume;
}
