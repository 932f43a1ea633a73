namespace Deepbite.Engine;

/// <summary>A link opener that only records what it was asked to open (headless runs and tests).</summary>
public sealed class RecordingUrlOpenerBackend : IUrlOpenerBackend
{
    readonly object _gate = new();
    readonly List<string> _opened = [];

    /// <summary>When true, <see cref="Open"/> throws, to exercise failure handling.</summary>
    public bool Fail { get; set; }

    /// <summary>The addresses opened so far, oldest first.</summary>
    public IReadOnlyList<string> Opened
    {
        get { lock (_gate) return [.. _opened]; }
    }

    /// <summary>Records <paramref name="absoluteUri"/>, or throws when <see cref="Fail"/> is set.</summary>
    public void Open(string absoluteUri)
    {
        if (Fail) throw new InvalidOperationException("The link opener was set to fail.");
        lock (_gate) _opened.Add(absoluteUri);
    }
}
