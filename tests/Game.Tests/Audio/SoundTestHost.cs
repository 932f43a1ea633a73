using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

/// <summary>
/// A headless game host whose content holds two silent clips ("Sounds/Short", 0.05 s, and
/// "Sounds/Long", 2 s) and a sound manager template "Prefabs/Sound" with a default audio source and
/// the given containers as children. <see cref="Boot"/> creates the manager and lets the containers
/// register.
/// </summary>
internal sealed class SoundTestHost : IDisposable
{
    public SoundTestHost(int maxSounds, params string[] containers)
    {
        string children = string.Join(",\n", containers.Prepend("""{ "id": "src", "name": "Source", "components": [ { "$type": "AudioSource", "playOnAwake": false } ] }"""));
        string prefab = $$"""
            { "components": [ { "$type": "AudioManager", "m_maxAudioContainers": {{maxSounds}}, "m_audioSourceDefault": { "ref": "src", "component": "AudioSource" } } ],
              "children": [ {{children}} ] }
            """;
        Weave = new WeaveTestHost(true, null,
            ("Sounds/Short.json", """{ "$type": "AudioClip", "seconds": 0.05 }"""),
            ("Sounds/Long.json", """{ "$type": "AudioClip", "seconds": 2 }"""),
            ("Prefabs/Sound.json", prefab));
        Initalisation.CreateWeaveController();
    }

    public WeaveTestHost Weave { get; }
    public HeadlessHost Host => Weave.Host;
    public AudioManager Manager { get; private set; } = null!;

    /// <summary>Creates the manager from its template and runs one frame so the containers register.</summary>
    public AudioManager Boot()
    {
        var template = Resources.Load<GameObject>("Prefabs/Sound") ?? throw new InvalidOperationException(string.Join("\n", Weave.Messages(LogType.Error)));
        Manager = EngineObject.Instantiate(template).GetComponent<AudioManager>()!;
        Host.RunFrame();
        return Manager;
    }

    /// <summary>A container object: its type, extra stored fields and one sample per clip.</summary>
    public static string Container(string id, string type, string fields = "", params string[] clips)
    {
        if (clips.Length == 0) clips = ["Sounds/Short"];
        string samples = string.Join(", ", clips.Select(c => $$"""{ "m_audioClip": { "asset": "{{c}}" } }"""));
        string extra = fields.Length > 0 ? fields + ", " : "";
        return $$"""{ "name": "{{id}}", "components": [ { "$type": "{{type}}", {{extra}}"m_audioSamples": [ {{samples}} ] } ] }""";
    }

    /// <summary>A random container with one sample.</summary>
    public static string Random(string id, string fields = "", string clip = "Sounds/Short") => Container(id, "RandomAudioContainer", fields, clip);

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real time.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>The active clones of <paramref name="id"/>, oldest first.</summary>
    public List<BaseAudioContainer> Active(string id) => Manager.activeAudioContainers.Where(c => c.id == id).ToList();

    /// <summary>The engine's voices, in start order.</summary>
    public IReadOnlyList<AudioVoice> Voices => Host.Runtime.Audio.Voices;

    public List<string> Infos => Weave.Messages(LogType.Log);

    public void Dispose() => Weave.Dispose();
}
