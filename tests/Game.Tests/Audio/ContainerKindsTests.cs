/*
 * Checks the timing of sequences and scheduled plays, the levels of blended samples, the odds of
 * random choices and the conversion of control values. The playback tests build a SoundTestHost
 * with the containers they need, boot its manager and step frames, reading the voices directly.
 * The random and conversion tests create a host too but work on the data classes without playing
 * anything.
 */
using Brask.Lattice.AudioCore;
using Deepbite.Game.Tests.Binding;
using static Deepbite.Game.Tests.Audio.SoundTestHost;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class ContainerKindsTests
{
    const string Long = "Sounds/Long";

    [Fact]
    public void ASequenceSchedulesEachSampleOneSecondAheadAndStopsItselfAfterTheLast()
    {
        using var s = new SoundTestHost(16, Container("waves", "SequenceAudioContainer", "", Long, Long, Long));
        var m = s.Boot();
        // Read right before Play with no frame between, so the first sample must start at exactly
        // this time.
        double t0 = AudioSettings.dspTime;
        var seq = m.Play<IAudioContainer>("waves");
        Assert.IsAssignableFrom<IAudioSequenceContainer>(seq);

        var starts = new List<(double start, double seenAt)>();
        // The loop normally ends when the sequence stops itself; the frame limit only keeps a
        // sequence that never stops from hanging the test.
        for (int frame = 0; frame < 60 * 7 && seq!.validSound; frame++)
        {
            // A voice shows the same start time on many frames. Only the first sighting is kept,
            // together with the clock at that moment, which gives the lead time checked below.
            foreach (var v in s.Voices)
                if (!starts.Exists(x => Math.Abs(x.start - v.ScheduledStartTime) < 1e-9)) starts.Add((v.ScheduledStartTime, AudioSettings.dspTime));
            s.Host.RunFrame();
        }
        // The clip lasts two seconds, so starts two seconds apart leave neither a gap nor an
        // overlap. The comparer is needed because the starts are rounded and t0 is not.
        Assert.Equal([t0, t0 + 2, t0 + 4], starts.Select(x => Math.Round(x.start, 6)).ToArray(), new RoundedComparer());
        // The first sample is skipped because it starts at once. The second, due at t0 + 2, must
        // first be seen between t0 + 1 and t0 + 1.05.
        Assert.All(starts.Skip(1), x => Assert.InRange(x.start - x.seenAt, 0.95, 1.0 + 1e-9));
        Assert.False(seq!.validSound);
        Assert.Equal(0, m.audioCount);
        // The last sample runs from 4 to 6 seconds, which leaves 0.3 seconds for the sequence to
        // notice its end.
        Assert.True(AudioSettings.dspTime - t0 < 6.3, "the sequence ends soon after its last sample");
    }

    [Fact]
    public void APlayWithAStartTimeIsScheduledOnTheDspClock()
    {
        using var s = new SoundTestHost(16, Random("sting", "", Long));
        var m = s.Boot();
        double at = AudioSettings.dspTime + 0.5;
        var sting = m.Play<IAudioContainer>("sting", at)!;
        var source = s.Voices[0].Source!;
        Assert.True(source.isScheduled);
        Assert.Equal(at, s.Voices[0].ScheduledStartTime, 9);
        // After 0.3 of the 0.5 seconds the source is still waiting, yet the handle already counts
        // as playing. The second run passes the start time.
        s.Run(0.3);
        Assert.True(sting.isPlaying && source.isScheduled);
        s.Run(0.3);
        Assert.False(source.isScheduled);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// In the overlap from 40 to 60 a blend of 50 gives (60 - 50) / 20 = 0.5 to each sample;
    /// outside it one sample plays alone. Ranges that only touch fade out towards the shared edge:
    /// 0.4 at 49 and silence at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 40f, 100f, 50f, 0.5f, 0.5f)]
    [InlineData(0f, 60f, 40f, 100f, 30f, 1f, 0f)]
    [InlineData(0f, 60f, 40f, 100f, 70f, 0f, 1f)]
    [InlineData(0f, 50f, 50f, 100f, 49f, 0.4f, 0f)]
    [InlineData(0f, 50f, 50f, 100f, 50f, 0f, 0f)]
    public void BlendSamplesCrossfadeAlongTheAxis(float lo0, float hi0, float lo1, float hi1, float blend, float level0, float level1)
    {
        string Sample(float lo, float hi) => $$"""{ "m_audioClip": { "asset": "Sounds/Long" }, "m_blendMin": {{lo}}, "m_blendMax": {{hi}} }""";
        using var s = new SoundTestHost(16, $$"""{ "name": "engine", "components": [ { "$type": "BlendAudioContainer", "m_audioSamples": [ {{Sample(lo0, hi0)}}, {{Sample(lo1, hi1)}} ] } ] }""");
        var m = s.Boot();
        var h = (IAudioBlendContainer)m.Play<IAudioContainer>("engine")!;
        h.blend = blend;
        s.Host.RunFrame();
        Assert.Equal([level0, level1], s.Voices.Select(v => MathF.Round(v.Source!.volume, 4)));
        // The container's range runs from the lowest minimum to the highest maximum of its
        // samples.
        Assert.Equal(0f, h.blendMin);
        Assert.Equal(100f, h.blendMax);
    }

    /// <summary>
    /// With three samples at most two can be avoided, so 5 is cut to 2. Avoiding one makes any two
    /// picks in a row differ; avoiding two makes any three in a row differ.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 3)]
    public void RandomChoicesAvoidTheLastFewChosen(int avoidLast, int distinctRun)
    {
        using var s = new SoundTestHost(16);
        var pool = new RandomAudioContainerPoolData(avoidLast, [new(), new(), new()]);
        Assert.Equal(Math.Min(avoidLast, 2), pool.avoidLastPlayed);
        var picks = Enumerable.Range(0, 300).Select(_ => pool.GetNextSampleIndex()).ToArray();
        for (int i = distinctRun - 1; i < picks.Length; i++)
            Assert.Equal(distinctRun, picks.Skip(i - distinctRun + 1).Take(distinctRun).Distinct().Count());
    }

    [Fact]
    public void RandomWeightsSetTheOddsAndASingleSampleIgnoresAvoidLast()
    {
        using var s = new SoundTestHost(16);
        RandomAudioSample Weighted(float w)
        {
            var sample = new RandomAudioSample();
            TypeUtil.SetPrivateVar(sample, "m_randomWeight", w);
            return sample;
        }
        // The weights -100 and 100 count as 1 and 201, so the first sample has a chance of 1 in
        // 202, or 100 in 20200 picks. The wide range allows for chance.
        var pool = new RandomAudioContainerPoolData(0, [Weighted(-100), Weighted(100)]);
        int rare = Enumerable.Range(0, 20200).Count(_ => pool.GetNextSampleIndex() == 0);
        Assert.InRange(rare, 50, 170); // expected 100: weights 1 and 201

        // With one sample there is nothing else to choose, so the 3 is cut to 0 and index 0 may
        // repeat.
        var single = new RandomAudioContainerPoolData(3, [Weighted(0)]);
        Assert.Equal(0, single.avoidLastPlayed);
        Assert.Equal([0, 0, 0], new[] { single.GetNextSampleIndex(), single.GetNextSampleIndex(), single.GetNextSampleIndex() });
    }

    /// <summary>
    /// -6 dB is 10^(-6/20) = 0.501, 12 semitones double the rate, and -50 percent is a pan of -0.5.
    /// The second case is the neutral setting.
    /// </summary>
    [Theory]
    [InlineData(-6f, 12f, -50f, 0.501f, 2f, -0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f)]
    public void ControlRangesBecomeLinearVolumeRateAndPan(float db, float semitones, float panPercent, float linear, float ratio, float pan)
    {
        using var s = new SoundTestHost(16);
        // Each minimum equals its maximum, so the random pick has a single possible result.
        var data = new AudioControlData { volumeMin = db, volumeMax = db, pitchMin = semitones, pitchMax = semitones, panMin = panPercent, panMax = panPercent };
        data.InitialiseRandomSettings();
        Assert.Equal(linear, data.linearVolume, 3);
        Assert.Equal(ratio, data.frequencyRatio, 5);
        Assert.Equal(pan, data.pan, 5);
        // 0.00001 would be -100 dB and 0 has no finite value in decibels; both stop at the floor
        // of -80.
        Assert.Equal(-80f, AudioHelper.DecibelFromLinearVolume(0.00001f));
        Assert.Equal(-80f, AudioHelper.DecibelFromLinearVolume(0f));
    }

    sealed class RoundedComparer : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) < 1e-4;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(double d) => 0;
    }
}
