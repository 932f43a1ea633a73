namespace Deepbite.Engine;

/// <summary>Static access to the current runtime's audio clock and output facts.</summary>
public static class AudioSettings
{
    /// <summary>Seconds on the DSP clock: monotonic, unaffected by time scale (the headless clock in tests).</summary>
    public static double dspTime => Runtime.Current.Audio.dspTime;

    /// <summary>Output sample rate of the device (48000 without one).</summary>
    public static int outputSampleRate => Runtime.Current.Audio.OutputSampleRate;
}
