/*
 * Builds the binding states that an action evaluates, from its binding list, the asset's binding
 * mask and its device list. Resolve walks the list once, looks up a control for each plain
 * binding, and hands each composite head with its following parts to ResolveComposite. Finish then
 * attaches processors and interaction slots to either kind. Text that cannot be parsed is logged
 * and left out, so one bad entry does not disable the remaining bindings. The devices in _input
 * must be set before Resolve is called.
 */
namespace Deepbite.Engine.InputSystem;

// Turning the binding list into resolved binding states for one runtime's devices.
public sealed partial class InputAction
{
    void Resolve()
    {
        var input = _input!;
        var asset = actionMap?.asset;
        InputBinding? mask = asset?.bindingMask;
        var devices = asset?.devices;
        var actionProcessors = ParseProcessors(processors, "action processors");
        var actionInteractions = ParseEntries(interactions, "action interactions");
        var list = new List<BindingState>();

        for (int i = 0; i < _bindings.Count;)
        {
            var b = _bindings[i];
            if (b.isComposite)
            {
                // A composite owns the unbroken run of parts right after it. For head, up, down,
                // plain at 0 to 3, end becomes 3, one state with index 0 is added, and the walk
                // goes on at 3.
                int end = i + 1;
                while (end < _bindings.Count && _bindings[end].isPartOfComposite) end++;
                // The mask is not tested on the head itself; ResolveComposite tests it per part,
                // counting the head's groups too.
                var state = ResolveComposite(i, end, mask, devices);
                if (state is not null) list.Add(Finish(state, b, actionProcessors, actionInteractions));
                i = end;
                continue;
            }
            if (b.isPartOfComposite)
                input.Log.LogWarning($"Input action '{this}': composite part '{b.name}' ({b.path}) has no composite before it; ignored.");
            else if (!string.IsNullOrWhiteSpace(b.path) && (mask is null || Passes(mask.Value, b, null)))
            {
                var control = Lookup(b.path, devices);
                if (control is not null) list.Add(Finish(new BindingState { BindingIndex = i, Control = control }, b, actionProcessors, actionInteractions));
            }
            i++;
        }
        // Replaced as a whole, so interaction progress held in the earlier states is dropped.
        _states = list.ToArray();
        _resolved = true;
    }

    BindingState Finish(BindingState state, InputBinding binding, List<InputProcessor> actionProcessors, List<NameAndParameters> actionInteractions)
    {
        var procs = ParseProcessors(binding.processors, $"processors of binding '{binding}'");
        // Order matters: the binding's own processors come before the action's. The action's
        // processor instances are shared by its bindings.
        procs.AddRange(actionProcessors);
        state.Processors = procs.ToArray();
        var slots = new List<InteractionSlot>();
        var entries = ParseEntries(binding.interactions, $"interactions of binding '{binding}'");
        entries.AddRange(actionInteractions);
        foreach (var e in entries)
        {
            // Each binding gets its own interaction instance, because progress and timers are kept
            // per slot. Slots run in this order, the binding's own first.
            try { slots.Add(new InteractionSlot(InputInteractions.Create(e), state)); }
            catch (Exception ex) when (ex is FormatException or MissingMethodException or System.Reflection.TargetInvocationException)
            {
                _input!.Log.LogError($"Input action '{this}': interaction '{e}' of binding '{binding}' cannot be used: {ex.Message}");
            }
        }
        state.Slots = slots.ToArray();
        return state;
    }

    BindingState? ResolveComposite(int head, int end, InputBinding? mask, IReadOnlyList<string>? devices)
    {
        var composite = _bindings[head];
        NameAndParameters kind;
        // The path of a composite holds its kind and parameters, such as "2DVector(mode=1)",
        // rather than a control path.
        try { kind = NameAndParameters.Parse(composite.path ?? ""); }
        catch (FormatException e)
        {
            _input!.Log.LogError($"Input action '{this}': composite '{composite.path}' cannot be read: {e.Message}");
            return null;
        }
        var state = new BindingState { BindingIndex = head };
        string[] partNames;
        switch (kind.name.ToLowerInvariant())
        {
            case "2dvector":
            case "dpad":
            case "vector2":
                state.Composite = BindingState.CompositeKind.Vector2D;
                // Positions here become the indexes into Parts, so a part named "Right" lands at 3
                // whatever its place in the binding list. Changing the order would change which
                // direction a control drives.
                partNames = ["up", "down", "left", "right"];
                string? mode = kind.Get("mode");
                state.Mode = mode?.ToLowerInvariant() switch
                {
                    null or "0" or "digitalnormalized" => BindingState.VectorMode.DigitalNormalized,
                    "1" or "digital" => BindingState.VectorMode.Digital,
                    "2" or "analog" => BindingState.VectorMode.Analog,
                    _ => Warn(BindingState.VectorMode.DigitalNormalized, $"unknown 2DVector mode '{mode}', using DigitalNormalized"),
                };
                break;
            case "1daxis":
            case "axis":
                state.Composite = BindingState.CompositeKind.Axis1D;
                partNames = ["negative", "positive"];
                break;
            default:
                _input!.Log.LogError($"Input action '{this}': unknown composite '{kind.name}'; binding ignored.");
                return null;
        }

        var parts = new List<InputControl>[partNames.Length];
        for (int p = 0; p < parts.Length; p++) parts[p] = new List<InputControl>();
        bool any = false;
        for (int i = head + 1; i < end; i++)
        {
            var part = _bindings[i];
            int index = Array.FindIndex(partNames, n => n.Equals(part.name, StringComparison.OrdinalIgnoreCase));
            if (index < 0)
            {
                _input!.Log.LogWarning($"Input action '{this}': composite '{kind.name}' has no part '{part.name}'; ignored.");
                continue;
            }
            // Skipping a part leaves the others usable, so a composite can resolve with only some
            // of its directions.
            if (string.IsNullOrWhiteSpace(part.path) || (mask is not null && !Passes(mask.Value, part, composite))) continue;
            var control = Lookup(part.path, devices);
            if (control is null) continue;
            // A part may collect several controls, for example W and the up arrow both under "up".
            parts[index].Add(control);
            any = true;
        }
        // With no control left after mask and device filtering, the composite yields no state at
        // all.
        if (!any) return null;
        state.Parts = Array.ConvertAll(parts, l => l.ToArray());
        return state;
    }

    /// <summary>
    /// Only the mask's groups are compared; a mask without groups lets everything through. A part
    /// also passes through its composite's groups, so the group can be given on the head alone.
    /// </summary>
    static bool Passes(InputBinding mask, InputBinding binding, InputBinding? composite)
    {
        if (mask.groups is null) return true;
        return mask.SharesGroup(binding) || (composite is not null && mask.SharesGroup(composite.Value));
    }

    InputControl? Lookup(string path, IReadOnlyList<string>? devices)
    {
        var control = _input!.GetControl(path);
        // Null means no device filter, while an empty list rejects every control. An entry may be
        // written as "<Gamepad>" or "Gamepad", in any letter case.
        if (devices is null) return control;
        foreach (var d in devices)
            if (d.Trim().TrimStart('<').TrimEnd('>').Equals(control.layout, StringComparison.OrdinalIgnoreCase)) return control;
        return null;
    }

    /// <summary>
    /// Returns the given mode, so that it can log from inside a switch expression arm.
    /// </summary>
    BindingState.VectorMode Warn(BindingState.VectorMode mode, string message)
    {
        _input!.Log.LogWarning($"Input action '{this}': {message}.");
        return mode;
    }

    /// <summary>
    /// An entry that cannot be created is skipped and the others stay, whereas a text that
    /// ParseEntries cannot read yields an empty list.
    /// </summary>
    List<InputProcessor> ParseProcessors(string? text, string what)
    {
        var result = new List<InputProcessor>();
        foreach (var e in ParseEntries(text, what))
        {
            try { result.Add(InputProcessor.Create(e)); }
            catch (FormatException ex) { _input!.Log.LogError($"Input action '{this}': {what}: {ex.Message}"); }
        }
        return result;
    }

    List<NameAndParameters> ParseEntries(string? text, string what)
    {
        try { return new List<NameAndParameters>(NameAndParameters.ParseList(text)); }
        catch (FormatException ex)
        {
            _input!.Log.LogError($"Input action '{this}': {what} cannot be read: {ex.Message}");
            return new List<NameAndParameters>();
        }
    }
}
