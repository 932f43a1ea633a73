namespace Deepbite.Engine;

/// <summary>
/// Controller data: parameters and layers of state machines. Read from JSON with <see cref="FromJson"/>
/// (the document format is described in the engine's animation notes and below) or built in code; it is
/// checked and compiled on first use and must not change afterwards. One controller is shared by any
/// number of animators.
/// <code>
/// {"parameters": [{"name": "Speed", "type": "Float", "default": 1}, {"name": "Bite", "type": "Trigger"}],
///  "layers": [{"name": "Base Layer", "weight": 1, "defaultState": "Swim",
///    "states": [{"name": "Swim", "tag": "", "speed": 1, "speedParameter": "Speed",
///                "clip": {"name": "swim", "length": 1, "loop": true, "events": [{"time": 0, "function": "OnStroke"}]},
///                "transitions": [{"destination": "Bite", "conditions": [{"mode": "If", "parameter": "Bite"}],
///                                 "duration": 0.1, "hasFixedDuration": false}],
///                "behaviours": [{"$type": "MyBehaviour", "someField": 1}]}],
///    "stateMachines": [], "anyStateTransitions": [], "behaviours": []}]}
/// </code>
/// </summary>
public sealed class AnimatorController : EngineObject
{
    AnimatorGraph? _graph;

    /// <summary>Parameters in declaration order.</summary>
    public List<AnimatorControllerParameter> parameters = new();

    /// <summary>Layers; index 0 is the base layer.</summary>
    public List<AnimatorControllerLayer> layers = new();

    /// <summary>Every clip used by the controller's states, in state order (duplicates removed).</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            var g = Graph;
            var list = new List<AnimationClip>();
            foreach (var s in g.States)
                if (s.Clip is not null && !list.Contains(s.Clip)) list.Add(s.Clip);
            return list.ToArray();
        }
    }

    /// <summary>
    /// Reads a controller document. Throws <see cref="ContentException"/> listing every problem
    /// (each with its field path) when the document is malformed or inconsistent.
    /// </summary>
    public static AnimatorController FromJson(string json, string file = "")
    {
        ArgumentNullException.ThrowIfNull(json);
        var reader = new AnimJsonReader(file, nameof(AnimatorController));
        var controller = AnimatorControllerReader.Read(reader, json);
        if (controller is not null && reader.Errors.Count == 0)
        {
            var g = AnimatorGraph.Build(controller, reader);
            if (reader.Errors.Count == 0) controller._graph = g;
        }
        if (reader.ToException() is { } ex) throw ex;
        if (controller!.name.Length == 0 && file.Length > 0) controller.name = ContentFileName(file);
        return controller;
    }

    static string ContentFileName(string file)
    {
        string n = Path.GetFileName(file.Replace('\\', '/'));
        int dot = n.IndexOf('.');
        return dot > 0 ? n[..dot] : n;
    }

    /// <summary>Checks a controller built in code; throws <see cref="ContentException"/> listing every problem.</summary>
    public void Validate()
    {
        _ = Graph;
    }

    /// <summary>The compiled form (built and checked once).</summary>
    internal AnimatorGraph Graph
    {
        get
        {
            if (_graph is not null) return _graph;
            var reader = new AnimJsonReader(name, nameof(AnimatorController));
            var g = AnimatorGraph.Build(this, reader);
            if (reader.ToException() is { } ex) throw ex;
            return _graph = g;
        }
    }
}
