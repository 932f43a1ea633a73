namespace Deepbite.Engine;

/// <summary>Wave shapes of generated tones.</summary>
public enum ToneWaveform
{
    /// <summary>Pure tone.</summary>
    Sine = 0,
    /// <summary>Hollow, buzzy tone.</summary>
    Square = 1,
    /// <summary>Soft tone between sine and square.</summary>
    Triangle = 2,
    /// <summary>Bright, brassy tone.</summary>
    Sawtooth = 3,
    /// <summary>White noise from a fixed seed (the same clip every time).</summary>
    Noise = 4,
}
