using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using BRASK.SKR.Audio;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

/// <summary>
/// A headless game with a sound manager and one entity sound collection. Every sound key has a clip of
/// the same name (2 s), so the engine's voices tell which keys played. Templates: "Templates/Shark"
/// (health, eater, attack control, shark sounds), "Templates/Fish" (health, creature sounds) and
/// "Templates/Session" (player session sounds with a snapshot trigger "BOOST_TRIGGER" → "Boost").
/// </summary>
internal sealed class EntitySoundFixture : IDisposable
{
    static readonly string[] SessionKeys = ["boost_trigger", "boost_loop", "low_health"];
    static readonly string[] EntityKeys =
        ["swim", "hungry", "takingdamage_medium", "chomp_med", "eatwater_med", "attack_trigger", "attack_loop", "fish_death", "fish_idle", "fish_alert", "fish_attack"];

    static string Sound(string key, string group) =>
        $$"""{ "name": "{{key}}", "components": [ { "$type": "RandomAudioContainer", "m_groupIDs": ["{{group}}"], "m_maxInstances": 4, "m_audioSamples": [ { "m_audioClip": { "asset": "Sounds/{{key}}" } } ] } ] }""";

    static IEnumerable<(string, string)> Files()
    {
        foreach (var key in SessionKeys.Concat(EntityKeys))
            yield return ($"Sounds/{key}.json", """{ "$type": "AudioClip", "seconds": 2 }""");
        yield return ("Settings/AudioManager.json", """{ "$type": "AudioManagerSetting", "assetId": 1, "prefab": { "assetId": "Audio/Manager" } }""");
        yield return ("Settings/EntitySounds.json", """{ "$type": "AudioCollectionSetting", "assetId": 2, "prefab": { "assetId": "Audio/EntitySounds" } }""");
        yield return ("Audio/Mixer.json", """{ "$type": "AudioMixer", "groups": [{ "name": "Master" }], "snapshots": [{ "name": "InGame" }, { "name": "Boost" }], "startSnapshot": "InGame" }""");
        yield return ("Audio/Manager.json", $$"""
            { "components": [ { "$type": "AudioManager", "m_audioSourceDefault": { "ref": "src", "component": "AudioSource" } } ],
              "children": [ { "id": "src", "name": "Source", "components": [ { "$type": "AudioSource", "playOnAwake": false } ] },
                            {{string.Join(", ", SessionKeys.Select(k => Sound(k, "PlayerShark")))}} ] }
            """);
        yield return ("Audio/EntitySounds.json", $$"""{ "children": [ {{string.Join(", ", EntityKeys.Select(k => Sound(k, k.StartsWith("fish") ? "Gameplay" : "PlayerShark")))}} ] }""");
        yield return ("Templates/Shark.json", """
            { "name": "Shark", "components": [
                { "$type": "Killable" },
                { "$type": "Eater" },
                { "$type": "PlayerAttackControl" },
                { "$type": "SharkAudioComponent", "audioCollectionSetting": { "assetId": 2 },
                  "swim": "swim", "hungry": "hungry", "chomp_med": "chomp_med", "eatwater_med": "eatwater_med",
                  "attack_trigger": "attack_trigger", "attack_loop": "attack_loop", "takingdamage_medium": "takingdamage_medium",
                  "hungryHealthThreshold": 0.3 } ] }
            """);
        yield return ("Templates/Fish.json", """
            { "name": "Fish", "components": [
                { "$type": "Killable", "maxHealth": { "baseValue": 10 } },
                { "$type": "EdibleAudioComponent", "audioCollectionSetting": { "assetId": 2 },
                  "idle": "fish_idle", "alert": "fish_alert", "death": "fish_death", "attack": "fish_attack" } ] }
            """);
        yield return ("Templates/AIFish.json", """
            { "name": "AIFish", "components": [
                { "$type": "Killable" },
                { "$type": "StateMachineController" },
                { "$type": "EdibleAudioComponent", "audioCollectionSetting": { "assetId": 2 },
                  "idle": "fish_idle", "alert": "fish_alert", "death": "fish_death", "attack": "fish_attack" } ] }
            """);
        yield return ("Templates/Session.json", """
            { "name": "SessionAudio", "components": [
                { "$type": "SessionAudioPlayerEvents", "containersNames": ["boost_trigger", "boost_loop", "low_health"],
                  "snapshotTriggers": [ { "SessionEvent": "BOOST_TRIGGER", "MixerSnapshot": "Boost", "TransitionTime": 0.5 } ] } ] }
            """);
    }

    readonly SettingsDatabase _db;

    public EntitySoundFixture(bool withAudio = true)
    {
        Weave = new WeaveTestHost(true, null, Files().ToArray());
        Initalisation.CreateWeaveController();
        _db = new SettingsDatabase();
        _db.Load();
        if (withAudio)
        {
            Audio = new AudioSystem(_db);
            Audio.Initialize();
            DependencyInjector.instance.RegisterInterfaces(Audio);
            Host.RunFrame();
        }
        // The settings database reports the kinds of settings this small content lacks.
        Weave.ClearLogs();
    }

    public WeaveTestHost Weave { get; }
    public HeadlessHost Host => Weave.Host;
    public AudioSystem? Audio { get; }

    /// <summary>Creates a template and runs one frame, so its components have started and the collection's containers registered.</summary>
    public GameObject Spawn(string template)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>("Templates/" + template) ?? throw new InvalidOperationException(string.Join("\n", Weave.Messages(LogType.Error))));
        Host.RunFrame();
        return go;
    }

    /// <summary>The keys of the engine's voices (their clip names), in start order.</summary>
    public List<string> Played => Host.Runtime.Audio.Voices.Select(v => v.Clip!.name).ToList();

    /// <summary>The voice of <paramref name="key"/>, or none.</summary>
    public AudioVoice? Voice(string key) => Host.Runtime.Audio.Voices.FirstOrDefault(v => v.Clip?.name == key);

    /// <summary>The active containers of <paramref name="key"/> in the sound manager.</summary>
    public int ActiveCount(string key) => Audio?.AudioManager?.activeAudioContainers.Count(c => c.id == key) ?? 0;

    /// <summary>Exceptions and errors, without the test content's missing layer definitions.</summary>
    public List<string> Problems =>
        Weave.Messages(LogType.Error).Where(m => !m.StartsWith("GameInfo ::", StringComparison.Ordinal)).Concat(Weave.Messages(LogType.Exception)).ToList();

    public void Dispose() => Weave.Dispose();
}
