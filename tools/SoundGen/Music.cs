namespace Deepbite.Tools.SoundGen;

/// <summary>The menu music: four bars in A minor (Am, F, C, G) at 90 beats a minute, looping seamlessly.</summary>
internal static class Music
{
    const double Beat = 60.0 / 90.0;
    const double Bar = 4 * Beat;

    static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
    static readonly int[] Bass = [45, 41, 48, 43];
    static readonly int[] ArpPattern = [0, 1, 2, 3, 2, 1, 2, 1];

    // Lead notes: (midi, beats), one bar per row; the last note leads back into the first.
    static readonly (int note, int beats)[][] Lead =
    [
        [(76, 2), (74, 1), (72, 1)],
        [(72, 2), (69, 2)],
        [(67, 1), (69, 1), (72, 2)],
        [(74, 3), (71, 1)],
    ];

    public static Synth MenuLoop()
    {
        var s = new Synth(4 * Bar, seed: 61, wrap: true);
        for (int bar = 0; bar < 4; bar++)
        {
            double t0 = bar * Bar;
            var chord = Chords[bar];

            // Pad: soft chord tones swelling over the bar and fading into the next.
            foreach (int n in chord)
                s.Tone(t0, Bar + 0.5, Synth.Hz(n), Synth.Hz(n), 0.055, 0.45, 0, 0.9, [1.0, 0.3, 0.12, 0.05], 4.5, 0.002);

            // Bass on beats one and three.
            for (int b = 0; b < 4; b += 2)
                s.Tone(t0 + b * Beat, 1.6, Synth.Hz(Bass[bar]), Synth.Hz(Bass[bar]), 0.32, 0.01, 2.2, 0.3, [1.0, 0.5, 0.15]);

            // Bell arpeggio in eighth notes.
            int[] arp = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
            for (int e = 0; e < 8; e++)
                s.Tone(t0 + e * Beat / 2, 0.9, Synth.Hz(arp[ArpPattern[e]]), Synth.Hz(arp[ArpPattern[e]]), 0.085, 0.004, 5.5, 0.2, [1.0, 0.25, 0.08]);

            // Lead with a slow, watery vibrato.
            double at = t0;
            foreach (var (note, beats) in Lead[bar])
            {
                double len = beats * Beat;
                s.Tone(at, len + 0.15, Synth.Hz(note), Synth.Hz(note), 0.12, 0.06, 0.6, 0.25, [1.0, 0.18, 0.06], 5, 0.004);
                at += len;
            }
        }
        s.Normalise(0.7);
        return s;
    }
}
