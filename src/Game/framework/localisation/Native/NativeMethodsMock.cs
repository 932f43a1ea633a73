using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>Native calls answered from editor-set fields, for platforms without an implementation and for tests.</summary>
public sealed class NativeMethodsMock : BaseMockData, INativeMethods
{
    /// <summary>The language code answered.</summary>
    public string gameLanguageISO = "en";

    /// <inheritdoc/>
    public string GetGameLanguageISO() => gameLanguageISO;
}
