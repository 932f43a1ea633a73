namespace Brask.Lattice.AudioCore;

/// <summary>Per-play level, pitch and pan of a sound, and whether it is playing.</summary>
public interface IAudioControl
{
    /// <summary>Linear volume factor (1 leaves the designed level).</summary>
    float linearVolume { get; set; }

    /// <summary>Pitch offset in semitones.</summary>
    float pitch { get; set; }

    /// <summary>Pan in percent, -100 left to 100 right.</summary>
    float pan { get; set; }

    /// <summary>True while the sound plays (also while pausing, paused or fading out).</summary>
    bool isPlaying { get; }
}
