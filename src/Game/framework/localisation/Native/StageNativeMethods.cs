using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>The native calls answered by the engine itself, as on the desktop: the language comes from the device culture.</summary>
public class StageNativeMethods : BaseMonobehaviourManager, INativeMethods
{
    /// <inheritdoc/>
    public virtual string GetGameLanguageISO() => DeviceInfo.LanguageIsoCodeFor(Application.culture);
}
