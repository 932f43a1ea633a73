using System.Collections.Concurrent;

namespace Deepbite.Engine.InputSystem;

/// <summary>
/// The interaction types known by name: "Press", "Hold", "Tap", "MultiTap" and any registered with
/// <see cref="Register{T}"/>. This is a table of types only (no per-game state), shared by all runtimes;
/// register before enabling actions whose bindings name the interaction. Names ignore case.
/// </summary>
public static class InputInteractions
{
    static readonly ConcurrentDictionary<string, Type> s_types = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Press"] = typeof(PressInteraction),
        ["Hold"] = typeof(HoldInteraction),
        ["Tap"] = typeof(TapInteraction),
        ["MultiTap"] = typeof(MultiTapInteraction),
    };

    /// <summary>
    /// Registers <typeparamref name="T"/> under <paramref name="name"/> (default: the type name without a
    /// trailing "Interaction"). Registering the same name again replaces the type.
    /// </summary>
    public static void Register<T>(string? name = null) where T : IInputInteraction, new()
        => Register(typeof(T), name);

    /// <summary>Registers an interaction type (needs a public parameterless constructor).</summary>
    public static void Register(Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(IInputInteraction).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.Name} must be a concrete {nameof(IInputInteraction)} with a public parameterless constructor.", nameof(type));
        name ??= DefaultName(type);
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An interaction needs a name.", nameof(name));
        s_types[name] = type;
    }

    /// <summary>The type registered under a name (also accepts the name with an "Interaction" suffix), or null.</summary>
    public static Type? Find(string name)
    {
        if (s_types.TryGetValue(name, out var t)) return t;
        const string suffix = "Interaction";
        if (name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
            && s_types.TryGetValue(name[..^suffix.Length], out t)) return t;
        return null;
    }

    /// <summary>Whether a name is registered.</summary>
    public static bool IsRegistered(string name) => Find(name) is not null;

    /// <summary>
    /// Creates an interaction from "Name(key=value,…)" with its parameters set on public fields;
    /// throws <see cref="FormatException"/> for an unknown name or a bad parameter.
    /// </summary>
    public static IInputInteraction Create(string nameAndParameters) => Create(NameAndParameters.Parse(nameAndParameters));

    /// <summary>Creates an interaction from a parsed entry.</summary>
    public static IInputInteraction Create(NameAndParameters entry)
    {
        var type = Find(entry.name) ?? throw new FormatException($"No input interaction is registered as '{entry.name}'.");
        var instance = (IInputInteraction)Activator.CreateInstance(type)!;
        entry.ApplyTo(instance);
        return instance;
    }

    static string DefaultName(Type type)
    {
        const string suffix = "Interaction";
        string n = type.Name;
        return n.Length > suffix.Length && n.EndsWith(suffix, StringComparison.Ordinal) ? n[..^suffix.Length] : n;
    }
}
