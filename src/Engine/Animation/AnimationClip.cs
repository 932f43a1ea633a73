namespace Deepbite.Engine;

/// <summary>
/// A clip: length, loop flag, timeline events, optional root motion (velocity and spin at speed 1) and
/// property curves sampled by <see cref="SimpleAnimation"/>. The animator only uses the timing,
/// events and root motion; poses are left to the renderer.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>Length in seconds (greater than 0).</summary>
    public float length = 1f;

    /// <summary>Whether the clip repeats.</summary>
    public bool loop;

    /// <summary>Timeline events in time order.</summary>
    public AnimationClipEvent[] events = [];

    /// <summary>Root velocity in local units per second at speed 1.</summary>
    public Vector3 rootVelocity;

    /// <summary>Root spin in local Euler degrees per second at speed 1.</summary>
    public Vector3 rootSpin;

    /// <summary>Property curves (for <see cref="SimpleAnimation"/>).</summary>
    public List<AnimationPropertyCurve> curves = new();

    /// <summary>Same as <see cref="loop"/>.</summary>
    public bool isLooping => loop;

    /// <summary>True when the clip moves or turns its root.</summary>
    public bool hasRootMotion => rootVelocity != Vector3.Zero || rootSpin != Vector3.Zero;

    /// <summary>Sorts the events by time (stable) after changing them in code.</summary>
    public void SortEvents()
    {
        var copy = (AnimationClipEvent[])events.Clone();
        for (int i = 1; i < copy.Length; i++)
        {
            var e = copy[i];
            int j = i - 1;
            while (j >= 0 && copy[j].time > e.time) { copy[j + 1] = copy[j]; j--; }
            copy[j + 1] = e;
        }
        events = copy;
    }

    /// <summary>
    /// Reads a clip document (see <see cref="AnimatorController"/> for the clip keys).
    /// Throws <see cref="ContentException"/> listing every problem.
    /// </summary>
    public static AnimationClip FromJson(string json, string file = "")
    {
        ArgumentNullException.ThrowIfNull(json);
        var r = new AnimJsonReader(file, nameof(AnimationClip));
        var o = r.Parse(json);
        AnimationClip? clip = null;
        if (o is not null)
        {
            o.Remove("$type");
            clip = Read(r, o, "");
        }
        if (r.ToException() is { } ex) throw ex;
        return clip!;
    }

    internal static readonly string[] Keys = ["name", "length", "loop", "events", "rootVelocity", "rootSpin", "curves"];

    internal static AnimationClip Read(AnimJsonReader r, Newtonsoft.Json.Linq.JObject o, string path)
    {
        r.CheckKeys(o, path, Keys);
        var clip = new AnimationClip
        {
            name = r.Str(o, "name", path),
            length = r.Float(o, "length", path, 1f),
            loop = r.Bool(o, "loop", path, false),
            rootVelocity = r.Vec3(o, "rootVelocity", path, Vector3.Zero),
            rootSpin = r.Vec3(o, "rootSpin", path, Vector3.Zero),
        };
        if (!(clip.length > 0f)) r.Error(AnimJsonReader.Join(path, "length"), "a clip must be longer than 0 seconds");

        var evs = r.Array(o, "events", path);
        var list = new List<AnimationClipEvent>(evs.Count);
        for (int i = 0; i < evs.Count; i++)
        {
            string ep = AnimJsonReader.Index(AnimJsonReader.Join(path, "events"), i);
            var e = r.Object(evs[i], ep);
            if (e is null) continue;
            r.CheckKeys(e, ep, "time", "function", "stringParameter", "floatParameter", "intParameter");
            var ev = new AnimationClipEvent(
                r.Float(e, "time", ep, 0f, required: true),
                r.Str(e, "function", ep, required: true),
                r.Str(e, "stringParameter", ep),
                r.Float(e, "floatParameter", ep, 0f),
                r.Int(e, "intParameter", ep, 0));
            if (ev.functionName.Length == 0 && e.ContainsKey("function")) r.Error(AnimJsonReader.Join(ep, "function"), "an event needs a method name");
            if (ev.time < 0f || (clip.length > 0f && ev.time > clip.length))
                r.Error(AnimJsonReader.Join(ep, "time"), $"an event time must lie within the clip (0 to {clip.length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s)");
            list.Add(ev);
        }
        clip.events = list.ToArray();
        clip.SortEvents();

        var curves = r.Array(o, "curves", path);
        for (int i = 0; i < curves.Count; i++)
        {
            string cp = AnimJsonReader.Index(AnimJsonReader.Join(path, "curves"), i);
            var c = r.Object(curves[i], cp);
            if (c is null) continue;
            r.CheckKeys(c, cp, "path", "property", "curve");
            clip.curves.Add(new AnimationPropertyCurve
            {
                path = r.Str(c, "path", cp),
                property = r.Enum(c, "property", cp, AnimatedProperty.PositionX, required: true),
                curve = c.TryGetValue("curve", out var ct) ? r.Curve(ct, AnimJsonReader.Join(cp, "curve")) : new AnimationCurve(),
            });
        }
        return clip;
    }
}
