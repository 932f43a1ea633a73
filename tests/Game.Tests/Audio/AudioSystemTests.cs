/*
 * Runs AudioSystem on a small set of JSON assets: a two-second clip, a manager prefab with three
 * sounds and a separate collection with a fourth. The constructor loads the settings database, and
 * each test then calls Start() to get an initialised system. Volumes are carried from one start to
 * the next through PlayerPrefs, so tests that need stored values write or save them before
 * starting.
 */
using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using BRASK.SKR.Audio;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class AudioSystemTests : IDisposable
{
    /// <summary>
    /// Builds one child object of a prefab; its name is the id the sound is later played by. In a
    /// string opened with two dollar signs single braces are plain JSON and double braces insert a
    /// value.
    /// </summary>
    static string Sound(string id, string group) =>
        $$"""{ "name": "{{id}}", "components": [ { "$type": "RandomAudioContainer", "m_groupIDs": ["{{group}}"], "m_audioSamples": [ { "m_audioClip": { "asset": "Sounds/Long" } } ] } ] }""";

    /// <summary>
    /// The assets refer to each other by path without the extension: the manager setting names
    /// Audio/Manager, whose default source is its child with the id "src". Asset id 2 is the number
    /// a test later passes to _db.Get.
    /// </summary>
    readonly WeaveTestHost _t = new(true, null,
        ("Sounds/Long.json", """{ "$type": "AudioClip", "seconds": 2 }"""),
        ("Settings/AudioManager.json", """{ "$type": "AudioManagerSetting", "assetId": 1, "prefab": { "assetId": "Audio/Manager" } }"""),
        ("Settings/SharkSounds.json", """{ "$type": "AudioCollectionSetting", "assetId": 2, "prefab": { "assetId": "Audio/SharkSounds" } }"""),
        ("Audio/Mixer.json", """{ "$type": "AudioMixer", "groups": [{ "name": "Master" }], "snapshots": [{ "name": "Menu" }, { "name": "InGame" }] }"""),
        ("Audio/Manager.json", $$"""
            { "components": [ { "$type": "AudioManager", "m_audioSourceDefault": { "ref": "src", "component": "AudioSource" } } ],
              "children": [ { "id": "src", "name": "Source", "components": [ { "$type": "AudioSource", "playOnAwake": false } ] },
                            {{Sound("mus_frontend", "Music")}}, {{Sound("click", "SFX")}}, {{Sound("crab", "Gameplay")}} ] }
            """),
        ("Audio/SharkSounds.json", $$"""{ "children": [ {{Sound("shark_chomp_med", "PlayerShark")}} ] }"""));

    readonly SettingsDatabase _db;

    public AudioSystemTests()
    {
        Initalisation.CreateWeaveController();
        _db = new SettingsDatabase();
        _db.Load();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Returns the system one frame after Initialize. The collection test calls Initialize itself
    /// where it needs to register before that frame.
    /// </summary>
    AudioSystem Start()
    {
        var system = new AudioSystem(_db);
        system.Initialize();
        _t.Host.RunFrame();
        return system;
    }

    /// <summary>
    /// With nothing stored both volumes start at 1. Stored values of 0.3 and 0.5 come back
    /// unchanged, while NaN and the out-of-range 2 both end up as 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0.3f, 0.5f, 0.3f, 0.5f)]
    [InlineData(true, float.NaN, 2f, 1f, 1f)]
    public void StartUpRestoresTheUserVolumesAndTheEffectsVolumeLevelsAmbienceAndGameplay(bool stored, float music, float sfx, float expectMusic, float expectSfx)
    {
        // Must happen before Start(), because the stored volumes are applied at start-up.
        if (stored)
        {
            PlayerPrefs.SetFloat("MusicVolume", music);
            PlayerPrefs.SetFloat("SfxVolume", sfx);
        }
        var system = Start();
        _t.Host.RunFrames(6);
        var m = system.AudioManager!;
        Assert.Equal("AudioManager", m.gameObject.name);
        Assert.Equal(expectMusic, system.GetMusicGroupVolume(), 4);
        // The single stored effects volume has to arrive in three groups. Rounding to four places
        // lets the lists be compared exactly.
        Assert.Equal([expectSfx, expectSfx, expectSfx], new[] { "SFX", "Ambience", "Gameplay" }.Select(g => MathF.Round(m.GetGroupVolume(g), 4)));
        Assert.Equal(["Menu", "InGame"], AudioSystemHelper.AudioMixerSnapshots.Keys);
    }

    [Fact]
    public void AVolumeSetJustBeforeARestartIsTheOneRestored()
    {
        var system = Start();
        // No frame runs between setting, saving and shutting down, so the saved value must be the
        // one just set and cannot depend on the mixer having caught up.
        system.SetGroupVolume("Music", 0f);
        system.SaveSetVolumes();
        system.Deinitialize();
        Assert.False(DependencyInjector.instance.HasDependency<IAudioManager>());

        // A new AudioSystem, so the 0 for Music comes from what was saved. SFX was never changed
        // and stays at 1.
        system = Start();
        Assert.Same(system.AudioManager, DependencyInjector.instance.GetDependency<IAudioManager>());
        Assert.Equal(0f, system.AudioManager!.GetGroupTargetVolume("Music"));
        Assert.Equal(1f, system.AudioManager.GetGroupTargetVolume("SFX"));
    }

    [Fact]
    public void PausingInGameAudioPausesAndResumesEverySound()
    {
        var system = Start();
        // One sound each from the Music, SFX and Gameplay groups. ToList starts them here; without
        // it the lazy query would not play anything until the handles are read at the end.
        var handles = new[] { "mus_frontend", "click", "crab" }.Select(k => system.PlaySfx<IAudioContainer>(k)!).ToList();
        system.PauseInGameAudio(true);
        _t.Host.RunFrame();
        Assert.All(system.AudioManager!.activeAudioContainers, c => Assert.Equal(BaseAudioContainer.PlayState.Paused, c.playState));
        system.PauseInGameAudio(false);
        _t.Host.RunFrame();
        Assert.All(system.AudioManager.activeAudioContainers, c => Assert.Equal(BaseAudioContainer.PlayState.Playing, c.playState));
        // Pausing must not end a sound: the handles given out before it still refer to live ones.
        Assert.All(handles, h => Assert.True(h.validSound));
    }

    [Fact]
    public void ACollectionIsInstantiatedOncePerInitialisation()
    {
        var system = Start();
        var setting = _db.Get<AudioCollectionSetting>(2);
        // The repeated call must not add a second copy, and null is accepted and ignored.
        system.RegisterAudioCollection(setting);
        system.RegisterAudioCollection(setting);
        system.RegisterAudioCollection(null);
        _t.Host.RunFrame();
        Assert.Single(system.AudioManagerTransform!.GetComponentsInChildren<Transform>(true), t => t.gameObject.name == "SharkSounds");
        Assert.NotNull(system.PlaySfx<IAudioContainer>("shark_chomp_med"));

        // Shutting down also forgets which collections were registered. If it did not, the call
        // after the second Initialize would be skipped and the sound would be missing.
        system.Deinitialize();
        system.Initialize();
        system.RegisterAudioCollection(setting);
        _t.Host.RunFrame();
        Assert.NotNull(system.PlaySfx<IAudioContainer>("shark_chomp_med"));
    }

    [Fact]
    public void TheListenerIsCreatedOnceAndMovesKeepingItsLocalPose()
    {
        var system = Start();
        var camera = new GameObject("Camera").transform;
        camera.position = new Vector3(4, 5, 6);
        system.RelocateAudioListener(camera);
        var listener = system.AudioListener!;
        // An offset that tells the two poses apart: under the camera at (4, 5, 6) the listener
        // stands at (4, 6, 6) in the world, and after the move it must keep (0, 1, 0) relative to
        // its new parent.
        listener.transform.localPosition = new Vector3(0, 1, 0);

        system.RelocateAudioListener(system.AudioManagerTransform);
        Assert.Same(listener, system.AudioListener);
        // Passing true includes inactive objects, so a leftover listener that was merely switched
        // off would be found as well.
        Assert.Single(EngineObject.FindObjectsOfType<AudioListener>(true));
        Assert.Equal("AudioListener", listener.gameObject.name);
        Assert.Same(system.AudioManagerTransform, listener.transform.parent);
        Assert.Equal(new Vector3(0, 1, 0), listener.transform.localPosition);
    }

    [Fact]
    public void APositionalEffectWithoutAnObjectPlaysFlatAndOneWithADestroyedObjectIsRefused()
    {
        var system = Start();
        var crab = new GameObject("Crab");
        EngineObject.DestroyImmediate(crab);
        system.PlaySfx3D<IAudioContainer>("click", null);
        // The variable still holds a reference although the engine object is gone, which is how
        // this case differs from the null above: it is refused with a warning instead of being
        // played flat.
        system.PlaySfx3D<IAudioContainer>("crab", crab);
        Assert.Equal(["click"], system.AudioManager!.activeAudioContainers.Select(c => c.id));
        Assert.Contains("AudioManager.Play3D() ID = 'crab' ERROR: transform == null", _t.Messages(LogType.Warning));
    }
}
