namespace Deepbite.Engine.InputSystem;

/// <summary>
/// One binding of an action: a control path, or a composite (<see cref="isComposite"/>) followed in the
/// action's list by its parts (<see cref="isPartOfComposite"/>, named "up", "down", …). An empty path is unbound.
/// Also used as a mask: the fields that are set must match.
/// </summary>
public struct InputBinding
{
    /// <summary>Creates a binding to a control path.</summary>
    public InputBinding(string? path, string? action = null, string? groups = null, string? processors = null, string? interactions = null, string? name = null)
    {
        this.path = path;
        this.action = action;
        this.groups = groups;
        this.processors = processors;
        this.interactions = interactions;
        this.name = name;
    }

    /// <summary>Name: the part name of a composite part ("up"), the name of a composite, or null.</summary>
    public string? name { get; set; }

    /// <summary>Control path, or for a composite its kind with parameters ("2DVector(mode=DigitalNormalized)").</summary>
    public string? path { get; set; }

    /// <summary>Interactions, e.g. "hold(duration=0.5)"; several separated by ';' or ','.</summary>
    public string? interactions { get; set; }

    /// <summary>Processors, e.g. "invert;scale(factor=2)".</summary>
    public string? processors { get; set; }

    /// <summary>Binding groups (control schemes) separated by ';'.</summary>
    public string? groups { get; set; }

    /// <summary>Name of the action the binding belongs to.</summary>
    public string? action { get; set; }

    /// <summary>True for the head of a composite.</summary>
    public bool isComposite { get; set; }

    /// <summary>True for a part of the composite before it.</summary>
    public bool isPartOfComposite { get; set; }

    /// <summary>The path in effect.</summary>
    public readonly string? effectivePath => path;

    /// <summary>A mask matching bindings in a group.</summary>
    public static InputBinding MaskByGroup(string group) => new() { groups = group };

    /// <summary>A mask matching bindings in any of the groups.</summary>
    public static InputBinding MaskByGroups(params string[] groups) => new() { groups = string.Join(";", groups) };

    /// <summary>True when <paramref name="group"/> is one of this binding's groups (ignoring case).</summary>
    public readonly bool HasGroup(string group)
    {
        if (string.IsNullOrEmpty(groups)) return false;
        foreach (var g in groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (g.Equals(group, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>True when this binding, used as a mask, matches <paramref name="binding"/>: every field set here must match; groups match when they share one.</summary>
    public readonly bool Matches(InputBinding binding)
    {
        if (path is not null && !string.Equals(path, binding.path, StringComparison.OrdinalIgnoreCase)) return false;
        if (name is not null && !string.Equals(name, binding.name, StringComparison.OrdinalIgnoreCase)) return false;
        if (action is not null && !string.Equals(action, binding.action, StringComparison.OrdinalIgnoreCase)) return false;
        if (groups is not null && !SharesGroup(binding)) return false;
        return true;
    }

    internal readonly bool SharesGroup(InputBinding other)
    {
        if (string.IsNullOrEmpty(groups)) return false;
        foreach (var g in groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (other.HasGroup(g)) return true;
        return false;
    }

    public override readonly string ToString()
    {
        string text = isComposite ? $"{name ?? "composite"}:{path}" : isPartOfComposite ? $"{name}:{path}" : path ?? "";
        return action is null ? text : $"{action}:{text}";
    }
}
