namespace Deepbite.Engine;

/// <summary>
/// The ears of the scene: its transform places 3D sounds (distance attenuation and left/right pan).
/// One listener is used at a time: the most recently enabled one. <see cref="volume"/> and
/// <see cref="pause"/> act on every source.
/// </summary>
[DisallowMultipleComponent]
public sealed class AudioListener : Behaviour
{
    /// <summary>Global gain of all sources (0 or more).</summary>
    public static float volume
    {
        get => Runtime.Current.Audio.ListenerVolume;
        set => Runtime.Current.Audio.ListenerVolume = value;
    }

    /// <summary>Pauses every source's playback except those that ignore the listener pause.</summary>
    public static bool pause
    {
        get => Runtime.Current.Audio.ListenerPaused;
        set => Runtime.Current.Audio.ListenerPaused = value;
    }

    protected internal override void OnEnable() => Runtime.Current.Audio.AddListener(this);

    protected internal override void OnDisable() => Runtime.CurrentOrNull?.Audio.RemoveListener(this);
}
