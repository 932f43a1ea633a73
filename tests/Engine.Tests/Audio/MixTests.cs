/*
 * Checks the final gain and stereo position that a source reports for the current listener. Each
 * test places an AudioListener and a source, sets the properties and reads EffectiveVolume or
 * EffectivePan without running a frame, so both must follow the current state and not a value
 * stored by an update.
 */
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Audio;

public class MixTests
{
    /// <summary>
    /// Logarithmic gain is min / distance with the distance held between min and max: 1 / 4 = 0.25,
    /// and 1 / 50 = 0.02 at 100. Linear gain is (max - distance) / (max - min): 4.5 / 9 = 0.5.
    /// Spatial blend mixes that with 1, and group and listener gains multiply: 0.5 * 0.5 * 0.5 =
    /// 0.125.
    /// </summary>
    [Theory]
    // rolloff, distance, min, max, spatial blend, group dB, listener volume, expected gain
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f, 50f, 1f, 0f, 1f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 1f, 50f, 1f, 0f, 1f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 1f, 50f, 1f, 0f, 1f, 0.02f)]   // held at the max distance
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 1f, 50f, 0.5f, 0f, 1f, 0.625f)]  // half 2D, half 3D
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 1f, 50f, 0f, 0f, 1f, 1f)]        // 2D ignores distance
    [InlineData(AudioRolloffMode.Linear, 5.5f, 1f, 10f, 1f, 0f, 1f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 12f, 1f, 10f, 1f, 0f, 1f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 5.5f, 1f, 10f, 1f, -6.0206f, 0.5f, 0.125f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 1f, 50f, 1f, -80f, 1f, 0f)]      // -80 dB is silence
    public void EffectiveVolumeCombinesDistanceGroupAndListener(AudioRolloffMode mode, float distance, float min, float max, float blend, float groupDb, float listenerVolume, float expected)
    {
        using var t = new TestHost();
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = AudioFixtures.Mixer();
        // The parameter sits on SFX, the parent of the source's group, so the gain has to arrive
        // through the group chain.
        mixer.SetFloat("SFXVolume", groupDb);
        var s = AudioFixtures.Source(AudioFixtures.Clip(1f), new Vector3(0, 0, distance));
        s.rolloffMode = mode;
        s.minDistance = min;
        s.maxDistance = max;
        s.spatialBlend = blend;
        s.outputAudioMixerGroup = mixer.FindMatchingGroups("Gameplay")[0]; // Master/SFX/Gameplay
        AudioListener.volume = listenerVolume;
        Assert.Equal(expected, s.EffectiveVolume, 4);
        s.mute = true;
        Assert.Equal(0f, s.EffectiveVolume);
    }

    /// <summary>
    /// The 3D pan shrinks by spread / 180, so 90 degrees halves it. Spatial blend then mixes it
    /// with the stereo pan: 0.5 * 1 + 0.5 * -1 = 0 in the last row.
    /// </summary>
    [Theory]
    // source x, listener yaw, spread, spatial blend, stereo pan, expected pan
    [InlineData(5f, 0f, 0f, 1f, 0f, 1f)]
    [InlineData(-5f, 0f, 0f, 1f, 0f, -1f)]
    [InlineData(5f, 180f, 0f, 1f, 0f, -1f)]     // turned around: the sound is now on the left
    [InlineData(5f, 0f, 90f, 1f, 0f, 0.5f)]
    [InlineData(5f, 0f, 180f, 1f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 0f, -0.5f, -0.5f)]  // 2D uses the stereo pan only
    [InlineData(5f, 0f, 0f, 0.5f, -1f, 0f)]
    public void EffectivePanIsListenerRelative(float x, float yaw, float spread, float blend, float stereo, float expected)
    {
        using var t = new TestHost();
        var ears = new GameObject("Ears");
        ears.transform.rotation = Quat.Euler(0, yaw, 0);
        ears.AddComponent<AudioListener>();
        var s = AudioFixtures.Source(AudioFixtures.Clip(1f), new Vector3(x, 0, 0));
        s.spread = spread;
        s.spatialBlend = blend;
        s.panStereo = stereo;
        Assert.Equal(expected, s.EffectivePan, 4);
    }

    [Fact]
    public void NewestEnabledListenerIsUsed()
    {
        using var t = new TestHost();
        var a = new GameObject("A").AddComponent<AudioListener>();
        var b = new GameObject("B").AddComponent<AudioListener>();
        b.transform.position = new Vector3(0, 0, 3);
        var s = AudioFixtures.Source(AudioFixtures.Clip(1f), new Vector3(0, 0, 4));
        s.spatialBlend = 1f;
        Assert.Same(b, t.Rt.Audio.Listener);
        // The source is 1 unit from b, giving full gain, but 4 units from a, giving 0.25 once b is
        // disabled.
        Assert.Equal(1f, s.EffectiveVolume, 4);
        b.enabled = false;
        Assert.Same(a, t.Rt.Audio.Listener);
        Assert.Equal(0.25f, s.EffectiveVolume, 4);
        // Having two listeners is reported once, however often the listener is looked up.
        Assert.Single(t.Logs, l => l.message.Contains("audio listeners"));
    }
}
