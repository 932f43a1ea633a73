namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Audio bookkeeping: DSP clock, listener, voices and the device that mirrors them.</summary>
    public AudioEngine Audio { get; private set; } = null!;

    partial void InitAudio()
    {
        Audio = new AudioEngine(this);
        AudioContentLoaders.Register(Content);
        // After camera brains moved the listener, before drawing.
        AddHook(FrameHook.PostLate, Audio.Update, order: 50);
        // Release the output before scenes are torn down on quit.
        App.quitting += Audio.Shutdown;
    }
}
