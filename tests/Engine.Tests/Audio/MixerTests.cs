/*
 * Checks the mixer's exposed parameters, group gains and snapshots. Most tests use the small mixer
 * from AudioFixtures; the last parses the game's own mixer file and a deliberately faulty one. A
 * parameter's value comes from the current snapshot until code sets it, and group volumes in
 * decibels turn into linear gains that multiply from the root down to the group.
 */
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Lookup is exact and case-sensitive, and a failed GetFloat leaves 0 in its out value.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", true, 0f)]
    [InlineData("InGame_WaterBlend", true, 0f)]   // the start snapshot "Menu" set it from 0.25 to 0
    [InlineData("Music", false, 0f)]              // a group name is not an exposed parameter
    [InlineData("musicvolume", false, 0f)]
    [InlineData("Missing", false, 0f)]
    public void ExposedParametersReportWhetherTheyExist(string name, bool found, float value)
    {
        using var t = new TestHost();
        var m = AudioFixtures.Mixer();
        Assert.Equal(found, m.GetFloat(name, out float v));
        Assert.Equal(value, v);
        // Setting an unknown name is refused and does not create it, as the second read shows.
        Assert.Equal(found, m.SetFloat(name, -3f));
        Assert.Equal(found ? -3f : 0f, m.GetFloat(name, out v) ? v : 0f);
    }

    [Fact]
    public void GroupParametersDriveGroupGainDownTheChain()
    {
        using var t = new TestHost();
        var m = AudioFixtures.Mixer();
        var gameplay = m.FindMatchingGroups("Gameplay").Single();
        Assert.Equal("Master/SFX/Gameplay", gameplay.path);
        // The search text is matched against the whole path, so "SFX" also finds its child
        // Gameplay, and an empty text finds all four groups.
        Assert.Equal(new[] { "SFX", "Gameplay" }, m.FindMatchingGroups("SFX").Select(g => g.name));
        Assert.Equal(4, m.FindMatchingGroups("").Length);
        m.SetFloat("SFXVolume", -6.0206f);
        m.outputAudioMixerGroup!.volume = -6.0206f;
        // -6.0206 dB is a factor of 0.5; set on both SFX and the mixer's output group it gives 0.5
        // * 0.5.
        Assert.Equal(0.25f, gameplay.gain, 4);
        Assert.False(m.SetFloat("SFXVolume", float.NaN));
        m.SetFloat("SFXVolume", -200f);
        // Volumes are held at -80 dB, and that floor counts as a gain of exactly 0, not 0.0001.
        Assert.Equal(-80f, m.FindMatchingGroups("SFX")[0].volume);
        Assert.Equal(0f, gameplay.gain);
        Assert.Same(gameplay, m.FindSubAsset("Gameplay"));
        Assert.Same(m.FindSnapshot("Paused"), m.FindSubAsset("Paused"));
        Assert.Empty(m.Problems);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void SnapshotTransitionsRunOnUnscaledTime(float timeScale)
    {
        using var t = new TestHost();
        var m = AudioFixtures.Mixer();
        Time.timeScale = timeScale;
        var paused = m.FindSnapshot("Paused")!;
        Assert.Same(m.FindSnapshot("Menu"), m.CurrentSnapshot);
        paused.TransitionTo(1f);
        // 30 frames are half of the one-second transition, also when the time scale is 0.
        t.Frame(30);
        m.GetFloat("MusicVolume", out float music);
        m.GetFloat("InGame_WaterBlend", out float blend);
        Assert.Equal(-10f, music, 3);  // linear in dB: halfway from 0 to -20
        Assert.Equal(0.5f, blend, 3);
        Assert.Equal(AudioMath.DecibelsToLinear(-10f), m.FindMatchingGroups("Music")[0].gain, 4);
        t.Frame(31);
        m.GetFloat("MusicVolume", out music);
        // Compared without tolerance: once the time is up, the value must be the snapshot's own
        // and not a rounded interpolation.
        Assert.Equal(-20f, music);

        // A value set from code ignores snapshots until it is cleared.
        m.SetFloat("InGame_WaterBlend", 0.7f);
        // A transition of zero length takes effect at once, so no frame is needed before reading.
        m.FindSnapshot("Menu")!.TransitionTo(0f);
        m.GetFloat("InGame_WaterBlend", out blend);
        m.GetFloat("MusicVolume", out music);
        Assert.Equal((0.7f, 0f), (blend, music));
        m.ClearFloat("InGame_WaterBlend");
        m.GetFloat("InGame_WaterBlend", out blend);
        Assert.Equal(0f, blend);
    }

    [Fact]
    public void ShippedMixerDefinesTheGameGroupsAndSnapshots()
    {
        var path = AudioFixtures.RepoFile("content/Audio/MainMixer.json");
        using var t = new TestHost();
        var m = AudioMixer.FromJson(File.ReadAllText(path), "MainMixer");
        Assert.Empty(m.Problems);
        // Gameplay hangs directly under Master here, whereas in the fixture mixer it is a child of
        // SFX.
        Assert.Equal(new[] { "Master", "Master/Music", "Master/SFX", "Master/PlayerShark", "Master/Gameplay", "Master/Ambience" }, m.groups.Select(g => g.path));
        foreach (var name in new[] { "Menu", "InGame", "Paused" }) Assert.NotNull(m.FindSnapshot(name));
        foreach (var name in new[] { "MusicVolume", "SFXVolume", "InGame_WaterBlend" }) Assert.True(m.GetFloat(name, out _), name);

        // The text names an undefined parent, a parameter that is not exposed and an unknown key.
        // Loading still succeeds, and the group without a valid parent is attached to Master.
        var broken = AudioMixer.FromJson("""{"groups": [{"name": "Master"}, {"name": "X", "parent": "Nope"}], "snapshots": [{"name": "S", "values": [{"parameter": "Y", "value": 1}]}], "extra": 1}""", "Broken");
        Assert.Equal(3, broken.Problems.Count);
        Assert.Equal("Master/X", broken.groups[1].path);
    }
}
