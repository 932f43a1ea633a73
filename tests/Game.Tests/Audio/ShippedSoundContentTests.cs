/*
 * Checks the shipped manager and shark collection directly, without the settings database or
 * AudioSystem. Both prefabs are instantiated, one frame lets their containers register, and then
 * each key is played and the engine's voices and the log are inspected.
 */
using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class ShippedSoundContentTests
{
    /// <summary>
    /// Has to match the containers in the shipped manager prefab one for one, because its length is
    /// part of the expected registeredCount.
    /// </summary>
    static readonly string[] ManagerKeys =
    [
        "mus_frontend", "ui_button_select", "ui_button_back", "ui_menu_button_play", "ui_menu_shark_buy", "ui_menu_shark_upgrade",
        "boost_trigger", "low_health",
    ];

    [Fact]
    public void TheShippedSoundManagerAndSharkCollectionRegisterEverySoundAndPlayIt()
    {
        using var t = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        Initalisation.CreateWeaveController();
        var manager = EngineObject.Instantiate(Resources.Load<GameObject>("Audio/AudioManager")!).GetComponent<AudioManager>()!;
        var collection = Resources.Load<GameObject>("Audio/Collections/SharkAudio")!;
        EngineObject.Instantiate(collection, manager.transform);
        t.Host.RunFrame();

        // The names of the collection's children serve as sound keys, so sounds added there are
        // covered without changing this test.
        var sharkKeys = Enumerable.Range(0, collection.transform.childCount).Select(i => collection.transform.GetChild(i).gameObject.name).ToArray();
        Assert.Equal(ManagerKeys.Length + sharkKeys.Length, manager.registeredCount);
        Assert.NotNull(manager.audioMixer);
        foreach (var key in ManagerKeys.Concat(sharkKeys))
        {
            // The pattern also fails on null, and passing the key as the message names the sound
            // that did not play.
            var sound = manager.Play<IAudioContainer>(key);
            Assert.True(sound is { isPlaying: true }, key);
        }
        t.Host.RunFrame();
        Assert.All(t.Host.Runtime.Audio.Voices, v => Assert.True(v.Clip is { length: > 0.05f, SourcePath: not null }, v.Clip?.name));
        Assert.Empty(t.Messages(LogType.Error));
        Assert.Empty(t.Messages(LogType.Warning));

        // The menu music loops on its source until it is stopped.
        var music = manager.activeAudioContainers.First(c => c.id == "mus_frontend");
        // At 60 frames a second this is 12 s.
        t.Host.RunFrames(60 * 12);
        Assert.Equal(BaseAudioContainer.PlayState.Playing, music.playState);
    }
}
