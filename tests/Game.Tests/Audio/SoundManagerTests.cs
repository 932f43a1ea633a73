using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;
using static Deepbite.Game.Tests.Audio.SoundTestHost;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class SoundManagerTests
{
    const string Long = "Sounds/Long";

    /// <summary>
    /// A larger m_priority number means less important. With the limit of 3 filled by 200, 200 and
    /// 128, a request at 200 is refused because it outranks nothing, while one at 10 takes the
    /// place of "a".
    /// </summary>
    [Fact]
    public void TheGlobalLimitStealsTheLeastImportantOldestSoundOrRefuses()
    {
        using var s = new SoundTestHost(3,
            Random("a", "\"m_priority\": 200", Long), Random("b", "\"m_priority\": 200", Long), Random("c", "\"m_priority\": 128", Long),
            Random("vip", "\"m_priority\": 10", Long), Random("low", "\"m_priority\": 200", Long));
        var m = s.Boot();
        m.PlaySound("a");
        m.PlaySound("b");
        m.PlaySound("c");

        Assert.Null(m.Play<IAudioContainer>("low"));
        Assert.Contains("Max sound count reached & low priority sound request rejected", s.Infos);
        Assert.All(m.activeAudioContainers, c => Assert.Equal(BaseAudioContainer.PlayState.Playing, c.playState));

        var vip = m.Play<IAudioContainer>("vip");
        Assert.NotNull(vip);
        // "a" and "b" share the largest number; the older one is stolen and fades out in the list.
        Assert.Equal(BaseAudioContainer.PlayState.Stopping, s.Active("a")[0].playState);
        Assert.Equal(BaseAudioContainer.PlayState.Playing, s.Active("b")[0].playState);
        // The stolen sound still counts while it fades, so the list holds 4 for a moment despite
        // the limit of 3.
        Assert.Equal(4, m.audioCount);

        s.Run(0.15);
        Assert.Equal(3, m.audioCount);
        Assert.Empty(s.Active("a"));
        Assert.Contains(m.freeAudioContainers, c => c.id == "a");
    }

    [Fact]
    public void ASteal_InstanceLimitFadesTheOldOutAndAFadingInstanceCannotBeStolenTwice()
    {
        using var s = new SoundTestHost(16, Random("hit", "\"m_fadeOutDuration\": 0.5", Long));
        var m = s.Boot();
        var first = m.Play<IAudioContainer>("hit")!;
        var second = m.Play<IAudioContainer>("hit")!;
        // A handle stays valid and reports playing during the fade, so callers cannot use
        // isPlaying to detect a steal.
        Assert.True(first.isPlaying && first.validSound);
        Assert.Equal(BaseAudioContainer.PlayState.Stopping, s.Active("hit")[0].playState);

        // The oldest instance is already fading, so this request stops nothing more: the second
        // sound keeps playing and three instances are active together.
        var third = m.Play<IAudioContainer>("hit")!;
        Assert.Equal(3, s.Active("hit").Count);
        Assert.Equal([BaseAudioContainer.PlayState.Stopping, BaseAudioContainer.PlayState.Playing, BaseAudioContainer.PlayState.Playing],
            s.Active("hit").Select(c => c.playState));

        // Slightly longer than the 0.5 s fade, so the first instance has been released.
        s.Run(0.55);
        Assert.False(first.validSound);
        Assert.False(first.isPlaying);
        Assert.True(second.isPlaying && third.isPlaying);
    }

    [Fact]
    public void ARejectedRequestStopsNothingEvenWhenTheGlobalLimitIsFull()
    {
        // Both slots are taken and "ui" outranks "bed", so stealing for the global limit would
        // stop "bed". The instance rule has to refuse the request before that happens.
        using var s = new SoundTestHost(2,
            Random("ui", "\"m_priority\": 10, \"m_cullingRule\": \"Reject\"", Long), Random("bed", "\"m_priority\": 200", Long));
        var m = s.Boot();
        var ui = m.Play<IAudioContainer>("ui")!;
        m.PlaySound("bed");

        Assert.Null(m.Play<IAudioContainer>("ui"));
        Assert.Contains("totalInstances exceeded for CullingRule.Reject", s.Infos);
        Assert.Equal(BaseAudioContainer.PlayState.Playing, s.Active("bed")[0].playState);

        // A paused instance still counts towards the instance limit.
        ui.Pause(0);
        Assert.Null(m.Play<IAudioContainer>("ui"));
    }

    [Fact]
    public void UnknownKeysAndMissingTransformsAreReportedAndPlayNothing()
    {
        using var s = new SoundTestHost(16, Random("x"));
        var m = s.Boot();
        // Gives a reference that is not null in C# but whose object is destroyed. DestroyImmediate
        // is used so that this holds at once, without waiting for a frame; it must be reported
        // just like the real null below.
        var gone = new GameObject("gone").transform;
        EngineObject.DestroyImmediate(gone.gameObject);

        Assert.Null(m.Play<IAudioContainer>("ui_button_back"));
        m.PlaySound3D("x", gone);
        Assert.Null(m.Play3D<IAudioContainer>("x", (Transform?)null));

        Assert.Equal(["Play failed with ID 'ui_button_back'", "AudioManager.Play3D() ID = 'x' ERROR: transform == null", "AudioManager.Play3D() ID = 'x' ERROR: transform == null"],
            s.Weave.Messages(LogType.Warning));
        // Both lists stay empty, so no clone was made for a request that failed.
        Assert.Equal(0, m.audioCount);
        Assert.Empty(m.freeAudioContainers);
    }

    [Fact]
    public void PreSpawnedClonesWaitInTheFreeListAndUnstartableClonesAreReleasedAtOnce()
    {
        using var s = new SoundTestHost(2,
            Random("burst", "\"m_preSpawnContainer\": true, \"m_maxInstances\": 3"),
            """{ "name": "empty", "components": [ { "$type": "SequenceAudioContainer" } ] }""");
        var m = s.Boot();
        // The three pre-spawned clones equal m_maxInstances; they wait inactive and do not count
        // towards audioCount.
        Assert.Equal(0, m.audioCount);
        Assert.Equal(3, m.freeAudioContainers.Count(c => c.id == "burst"));
        Assert.All(m.freeAudioContainers, c => Assert.False(c.gameObject.activeSelf));

        // Five failed starts exceed the limit of 2, so a clone left in the active list would block
        // the plays that follow.
        for (int i = 0; i < 5; i++) Assert.Null(m.Play<IAudioContainer>("empty"));
        Assert.Equal(0, m.audioCount);
        Assert.Contains("SequenceAudioContainer empty contains no sample data", s.Weave.Messages(LogType.Warning));

        m.PlaySound("burst");
        m.PlaySound("burst");
        Assert.Equal(2, m.audioCount);
        // Two of the three waiting clones were taken, leaving one; none was created in addition.
        Assert.Equal(1, m.freeAudioContainers.Count(c => c.id == "burst"));
    }

    [Fact]
    public void AudioSourcesComeFromTheTemplateThenCopiesAndAreReused()
    {
        using var s = new SoundTestHost(16, Random("a", "\"m_maxInstances\": 4"));
        var m = s.Boot();
        // This is the manager's default source. The first sound uses it directly, and a copy is
        // made only when a second sound needs one at the same time.
        var template = m.transform.Find("Source")!.GetComponent<AudioSource>()!;

        m.PlaySound("a");
        Assert.Same(template, s.Voices[0].Source);
        m.PlaySound("a");
        // Passing true includes inactive objects, so released sources are counted as well.
        Assert.Equal(2, EngineObject.FindObjectsOfType<AudioSource>(true).Length);

        s.Run(0.2);
        Assert.Equal(0, m.audioCount);
        Assert.All(EngineObject.FindObjectsOfType<AudioSource>(true), src => Assert.False(src.gameObject.activeSelf));
        m.PlaySound("a");
        m.PlaySound("a");
        Assert.Equal(2, EngineObject.FindObjectsOfType<AudioSource>(true).Length);
        // Subtracting the registered container that clones are made from leaves the two clones,
        // which were reused for the second pair of plays.
        Assert.Equal(2, EngineObject.FindObjectsOfType<RandomAudioContainer>(true).Length - 1);
    }

    [Fact]
    public void AnEarlyRequestGetsASilentStandInThatTheRealManagerReplaces()
    {
        using var s = new SoundTestHost(16, Random("hum", "", Long));
        var early = DependencyInjector.instance.GetDependency<IAudioManager>();
        Assert.IsType<IAudioManagerMock>(early);
        Assert.Null(early!.PlaySound("hum"));
        Assert.Null(early.Play<IAudioContainer>("hum"));
        Assert.Equal(0f, early.GetMixerParameter("MusicVolume"));

        var area = new GameObject("Area").AddComponent<AudioAreaTrigger>();
        TypeUtil.SetPrivateVar(area, "m_soundId", "hum");
        s.Host.RunFrame();

        var m = s.Boot();
        Assert.Same(m, DependencyInjector.instance.GetDependency<IAudioManager>());
        Assert.Same(m, DependencyInjector.instance.GetDependency<IAudioManagerInternal>());

        // The area does not need a collider here, so null is passed for it.
        area.OnTriggerEnter(null!);
        Assert.Single(s.Active("hum"));
        area.OnTriggerExit(null!);
        // No frame runs after the exit, so the sound is still listed, in its fade.
        Assert.Equal(BaseAudioContainer.PlayState.Stopping, s.Active("hum")[0].playState);
        Assert.Empty(s.Weave.Messages(LogType.Error));
    }
}
