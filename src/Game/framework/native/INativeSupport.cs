using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>The native-support service: the platform's native calls.</summary>
[WvCustom]
public interface INativeSupport : IBaseDataManager
{
    /// <summary>The implementation of the running platform, or null.</summary>
    INativeMethods? NativeMethods { get; }
}
