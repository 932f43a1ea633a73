namespace Deepbite.Engine;

/// <summary>
/// A generated tone: wave shape, pitch (optionally sweeping), level and a short linear attack and
/// release so it starts and ends without clicks. Stored inside clip definitions.
/// </summary>
public sealed class ToneDefinition
{
    /// <summary>Wave shape.</summary>
    public ToneWaveform waveform = ToneWaveform.Sine;

    /// <summary>Pitch at the start in Hz.</summary>
    public float hz = 440f;

    /// <summary>Pitch at the end in Hz (linear sweep); 0 keeps <see cref="hz"/>.</summary>
    public float endHz;

    /// <summary>Peak level, 0..1.</summary>
    public float volume = 0.5f;

    /// <summary>Fade-in in seconds.</summary>
    public float attack = 0.005f;

    /// <summary>Fade-out at the end in seconds.</summary>
    public float release = 0.02f;

    /// <summary>Seed of the noise wave.</summary>
    public int seed = 1;

    /// <summary>A copy of this definition.</summary>
    public ToneDefinition Clone() => (ToneDefinition)MemberwiseClone();

    /// <summary>Renders the tone into <paramref name="output"/> (interleaved, every channel the same).</summary>
    public void Render(Span<float> output, int channels, int frequency)
    {
        if (channels < 1 || frequency < 1) return;
        int frames = output.Length / channels;
        if (frames == 0) return;
        float level = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        double f0 = Sanitize(hz, frequency), f1 = endHz > 0f ? Sanitize(endHz, frequency) : f0;
        int attackFrames = (int)(Math.Clamp(float.IsNaN(attack) ? 0f : attack, 0f, 10f) * frequency);
        int releaseFrames = (int)(Math.Clamp(float.IsNaN(release) ? 0f : release, 0f, 10f) * frequency);
        double phase = 0;
        uint noise = (uint)seed | 1u;
        for (int i = 0; i < frames; i++)
        {
            double t = frames > 1 ? i / (double)(frames - 1) : 0;
            double f = f0 + (f1 - f0) * t;
            float v = waveform switch
            {
                ToneWaveform.Square => phase < 0.5 ? 1f : -1f,
                ToneWaveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
                ToneWaveform.Sawtooth => (float)(2 * phase - 1),
                ToneWaveform.Noise => NextNoise(ref noise),
                _ => (float)Math.Sin(phase * 2 * Math.PI),
            };
            float env = 1f;
            if (attackFrames > 0 && i < attackFrames) env = i / (float)attackFrames;
            int fromEnd = frames - 1 - i;
            if (releaseFrames > 0 && fromEnd < releaseFrames) env = Math.Min(env, fromEnd / (float)releaseFrames);
            float s = v * env * level;
            for (int c = 0; c < channels; c++) output[i * channels + c] = s;
            phase += f / frequency;
            phase -= Math.Floor(phase);
        }
    }

    static double Sanitize(float f, int sampleRate) => float.IsNaN(f) ? 0 : Math.Clamp(f, 0f, sampleRate / 2f);

    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue) * 2f - 1f;
    }
}
