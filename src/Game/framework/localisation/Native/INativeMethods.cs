using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>What only the operating system can answer (the language call, for now).</summary>
[WvCustom]
public interface INativeMethods : IBaseDataManager
{
    /// <summary>
    /// The device's language code: the two-letter code of its culture ("en"); for Chinese the full
    /// culture name with its script or region ("zh-CN", "zh-Hant-TW").
    /// </summary>
    string GetGameLanguageISO();
}
