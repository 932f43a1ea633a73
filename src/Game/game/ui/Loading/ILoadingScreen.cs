using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>The loading bar and version text of the boot and transition screens.</summary>
    [WvCustom]
    public interface ILoadingScreen : IBaseDataManager, IInjectedType
    {
        /// <summary>The application's version text.</summary>
        [WvCustom] string versionNumber { get; }

        /// <summary>The progress as a whole percentage (truncated).</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] int loadPercent { get; }

        /// <summary>The progress as a fraction 0..1.</summary>
        [WvCustom, WvUpdate(UpdateType.EveryFrame)] float loadPercentFloat { get; }

        /// <summary>Raised when loading completes (the real model never raises it).</summary>
        [WvCustom] WvEventRegister onLoadComplete { get; }

        /// <summary>Stores the progress; raises no notice (the bar re-reads it every frame).</summary>
        [WvCustom] WvVoid? SetLoadPercent(float loadProgress);
    }
}
