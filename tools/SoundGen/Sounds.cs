namespace Deepbite.Tools.SoundGen;

/// <summary>The short effects.</summary>
internal static class Sounds
{
    /// <summary>A chomp: two crunchy noise bursts (jaws closing twice) over a dropping thump.</summary>
    public static Synth Bite()
    {
        var s = new Synth(0.30, seed: 11);
        s.Tone(0, 0.28, 150, 50, 0.9, 0.002, 16, 0.03, [1.0, 0.35]);
        s.NoiseBurst(0, 0.12, 5000, 1800, 1.1, 0.001, 30, 0.02);
        s.NoiseBurst(0.065, 0.14, 3800, 1200, 0.8, 0.001, 26, 0.03);
        s.Tone(0.002, 0.02, 2600, 1900, 0.25, 0.0005, 120, 0.005);
        s.Normalise(0.85);
        return s;
    }

    /// <summary>A splash: a darkening wash of noise with a few rising bubbles in its tail.</summary>
    public static Synth Splash()
    {
        var s = new Synth(0.75, seed: 23);
        s.NoiseBurst(0, 0.72, 6000, 500, 1.2, 0.012, 5.5, 0.08);
        s.BandNoise(0, 0.4, u => 1800 - 1200 * u, 3, 0.5, u => Math.Sin(Math.PI * u));
        for (int i = 0; i < 7; i++)
        {
            double at = s.Range(0.08, 0.55), f = s.Range(380, 720);
            s.Tone(at, 0.045, f, f * 2.1, 0.18, 0.003, 35, 0.01);
        }
        s.Normalise(0.8);
        return s;
    }

    /// <summary>A whoosh: noise through a resonant band that sweeps up and back down, over a soft rumble.</summary>
    public static Synth BoostWhoosh()
    {
        var s = new Synth(0.8, seed: 37);
        s.BandNoise(0, 0.8, u => u < 0.4 ? 300 + 2300 * (u / 0.4) : 2600 - 1700 * ((u - 0.4) / 0.6), 4, 1.0,
            u => Math.Pow(Math.Sin(Math.PI * u), 1.5));
        s.Tone(0, 0.8, 70, 55, 0.25, 0.15, 0, 0.35, [1.0, 0.4]);
        s.Normalise(0.8);
        return s;
    }

    /// <summary>A button click: a tick and a short falling blip.</summary>
    public static Synth Click(double hz0, double hz1)
    {
        var s = new Synth(0.07, seed: 41);
        s.NoiseBurst(0, 0.004, 8000, 8000, 0.6, 0.0002, 0, 0.002);
        s.Tone(0, 0.065, hz0, hz1, 0.7, 0.001, 55, 0.01, [1.0, 0.2]);
        s.Normalise(0.6);
        return s;
    }

    /// <summary>The play button: two bell notes a fifth apart.</summary>
    public static Synth Confirm()
    {
        var s = new Synth(0.42, seed: 43);
        double[] bell = [1.0, 0.4, 0.15];
        s.Tone(0, 0.3, Synth.Hz(76), Synth.Hz(76), 0.5, 0.002, 9, 0.05, bell);
        s.Tone(0.09, 0.33, Synth.Hz(83), Synth.Hz(83), 0.55, 0.002, 8, 0.06, bell);
        s.Normalise(0.6);
        return s;
    }

    /// <summary>A low heart beat ("lub-dub") that loops: the tails have died away by the end.</summary>
    public static Synth HeartBeat()
    {
        var s = new Synth(0.9, seed: 53);
        s.Tone(0, 0.45, 62, 48, 1.0, 0.006, 11, 0.05, [1.0, 0.45, 0.1]);
        s.Tone(0.27, 0.45, 72, 55, 0.7, 0.006, 12, 0.05, [1.0, 0.4]);
        s.NoiseBurst(0, 0.05, 400, 200, 0.2, 0.003, 40, 0.01);
        s.Normalise(0.8);
        return s;
    }
}
