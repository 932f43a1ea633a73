/*
 * Boots the sound system on the repository's content and checks that real entity sound components
 * reach real containers. The test builds a bare shark and fish, fills their sound components from
 * the two JSON constants through Add, then triggers a kill, a grab and a death. The result is read
 * from the manager's list of active containers, so a key that the shipped collections lack shows
 * up as a missing entry.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.Audio;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

/// <summary>The sound component entries for the shark and the fish templates play shipped sounds.</summary>
[Collection(WeaveCollection.Name)]
public sealed class EntitySoundShippedContentTests
{
    // The stored fields of the shark's and a fish's sound components, as the templates carry them.
    internal const string SharkEntry = """
        {
          "audioCollectionSetting": { "assetId": 4401 },
          "hungry": "shark_hungry",
          "hungryHealthThreshold": 0.1,
          "chomp_light": "shark_chomp_light",
          "chomp_med": "shark_chomp_med",
          "chomp_heavy": "shark_chomp_heavy",
          "eatwater_med": "shark_eatwater_med",
          "enterwater_light": "shark_enterwater_light",
          "enterwater_med": "shark_enterwater_med",
          "enterwater_heavy": "shark_enterwater_heavy",
          "exitwater_light": "shark_exitwater_light",
          "exitwater_med": "shark_exitwater_med",
          "exitwater_heavy": "shark_exitwater_heavy",
          "attack_trigger": "shark_attack_trigger"
        }
        """;

    /// <summary>
    /// Only the collection and the death key are set here; the component's other sound fields keep
    /// the values they have without stored data.
    /// </summary>
    internal const string FishEntry = """
        {
          "audioCollectionSetting": { "assetId": 4402 },
          "death": "fish_death"
        }
        """;

    /// <summary>
    /// Switches the object off before adding the component, so that its start-up callbacks wait
    /// until the JSON has filled the fields. Adding it to an active object would let it wake with
    /// no collection or keys.
    /// </summary>
    static T Add<T>(GameObject go, string json) where T : Component
    {
        go.SetActive(false);
        var c = go.AddComponent<T>()!;
        EngineJson.Populate(json, c);
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void TheSharkBitesAndGrabsAndAFishDiesAudiblyWithTheShippedSounds()
    {
        // The order matters: the database is loaded before AudioSystem reads it, and the service
        // is registered before an entity looks for it. The frame lets the manager's containers
        // register.
        using var t = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        Initalisation.CreateWeaveController();
        var db = new SettingsDatabase();
        db.Load();
        var audio = new AudioSystem(db);
        audio.Initialize();
        DependencyInjector.instance.RegisterInterfaces(audio);
        t.Host.RunFrame();

        var shark = new GameObject("Shark");
        // Killable and Eater go on before the sound component, so they are present when Add
        // switches the object on.
        shark.AddComponent<Killable>();
        var eater = shark.AddComponent<Eater>()!;
        var sounds = Add<SharkAudioComponent>(shark, SharkEntry);
        var fish = new GameObject("Fish");
        var fishHealth = fish.AddComponent<Killable>()!;
        Add<EdibleAudioComponent>(fish, FishEntry);
        t.Host.RunFrame();

        // No frame runs between these three calls, so the active list still holds their sounds in
        // the order they were started.
        eater.OnKill(fish);
        sounds.OnLargeAttackStarted();
        fishHealth.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);
        var playing = audio.AudioManager!.activeAudioContainers.Select(c => c.id).ToList();
        Assert.Equal(["shark_chomp_med", "shark_eatwater_med", "shark_attack_trigger", "fish_death"], playing);
        Assert.Equal(sounds.ExitWaterMed, "shark_exitwater_med");
        Assert.Equal(sounds.EnterWaterMed, "shark_enterwater_med");
    }
}
