namespace Deepbite.Tools.SoundGen;

/// <summary>A mono buffer and the few building blocks the game's sounds are made of.</summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    public readonly float[] Data;
    readonly bool _wrap;
    uint _noise;

    /// <summary>A silent buffer of <paramref name="seconds"/>; with <paramref name="wrap"/> tails past the end continue at the start (seamless loops).</summary>
    public Synth(double seconds, int seed, bool wrap = false)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        _wrap = wrap;
        _noise = (uint)seed * 2654435761u | 1u;
    }

    public int Length => Data.Length;

    public static double Hz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>White noise in -1..1 from the buffer's own seed (the same every run).</summary>
    public double Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (double)uint.MaxValue * 2.0 - 1.0;
    }

    /// <summary>A uniform value in [a, b) from the noise source.</summary>
    public double Range(double a, double b) => a + (Noise() + 1.0) * 0.5 * (b - a);

    public void Add(int index, double value)
    {
        if (_wrap) index = ((index % Data.Length) + Data.Length) % Data.Length;
        else if (index < 0 || index >= Data.Length) return;
        Data[index] += (float)value;
    }

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="seconds"/>: a pitch gliding from
    /// <paramref name="hz0"/> to <paramref name="hz1"/>, harmonics with their levels, an attack and an
    /// exponential decay (per second), a release at the end and an optional vibrato.
    /// </summary>
    public void Tone(double start, double seconds, double hz0, double hz1, double level, double attack, double decay,
        double release, double[]? harmonics = null, double vibratoHz = 0, double vibratoDepth = 0)
    {
        harmonics ??= [1.0];
        int from = (int)Math.Round(start * Rate), count = (int)Math.Round(seconds * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)Rate;
            double f = hz0 + (hz1 - hz0) * (i / (double)count);
            if (vibratoHz > 0) f *= 1.0 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += f / Rate;
            double s = 0;
            for (int h = 0; h < harmonics.Length; h++) s += harmonics[h] * Math.Sin(2 * Math.PI * phase * (h + 1));
            Add(from + i, s * level * Envelope(t, seconds, attack, decay, release));
        }
    }

    /// <summary>Adds low-passed noise with a cut-off gliding from <paramref name="cut0"/> to <paramref name="cut1"/> Hz.</summary>
    public void NoiseBurst(double start, double seconds, double cut0, double cut1, double level, double attack, double decay, double release)
    {
        int from = (int)Math.Round(start * Rate), count = (int)Math.Round(seconds * Rate);
        double y = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)Rate;
            double cut = cut0 + (cut1 - cut0) * (i / (double)count);
            double a = 1 - Math.Exp(-2 * Math.PI * cut / Rate);
            y += a * (Noise() - y);
            Add(from + i, y * level * Envelope(t, seconds, attack, decay, release));
        }
    }

    /// <summary>Adds noise through a resonant band-pass whose centre follows <paramref name="centre"/> (0..1 of the length → Hz).</summary>
    public void BandNoise(double start, double seconds, Func<double, double> centre, double q, double level, Func<double, double> shape)
    {
        int from = (int)Math.Round(start * Rate), count = (int)Math.Round(seconds * Rate);
        double low = 0, band = 0;
        for (int i = 0; i < count; i++)
        {
            double u = i / (double)count;
            double f = 2 * Math.Sin(Math.PI * Math.Min(centre(u), Rate / 6.0) / Rate);
            double high = Noise() - low - band / q;
            band += f * high;
            low += f * band;
            Add(from + i, band * level * shape(u));
        }
    }

    static double Envelope(double t, double seconds, double attack, double decay, double release)
    {
        double env = attack > 0 && t < attack ? t / attack : 1.0;
        if (decay > 0) env *= Math.Exp(-decay * Math.Max(0, t - attack));
        double left = seconds - t;
        if (release > 0 && left < release) env *= Math.Max(0, left / release);
        return env;
    }

    /// <summary>Soft-clips and scales the buffer so its peak is <paramref name="peak"/>.</summary>
    public void Normalise(double peak)
    {
        double max = 0;
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = (float)Math.Tanh(Data[i]);
            max = Math.Max(max, Math.Abs(Data[i]));
        }
        if (max <= 0) return;
        for (int i = 0; i < Data.Length; i++) Data[i] = (float)(Data[i] / max * peak);
    }

    /// <summary>Writes the buffer as a 16-bit mono WAVE file.</summary>
    public void Write(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = Data.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float v in Data) w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767));
    }
}
