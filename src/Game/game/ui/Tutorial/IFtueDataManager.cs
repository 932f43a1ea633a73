using Brask.Lattice.Weave;

namespace BRASK.SKR.FTUE
{
    /// <summary>
    /// The first-time tutorial's model, queried by step name while the tutorial run is loaded. Registered only by the
    /// tutorial director: its mere presence changes how the run pauses and what the spawners spawn, so nothing may
    /// stand in for it.
    /// </summary>
    [WvCustom]
    public interface IFtueDataManager : IBaseDataManager, IInjectedType
    {
        /// <summary>Whether the named step or sequence is running now.</summary>
        [WvCustom, WvKeyMethod(false), WvUpdate(UpdateType.EveryFrame)] bool IsStepActive(string name);

        /// <summary>Whether the named step or sequence is complete.</summary>
        [WvCustom, WvKeyMethod(false), WvUpdate(UpdateType.EveryFrame)] bool IsStepComplete(string name);

        /// <summary>The named step's or sequence's progress, 0 to 1.</summary>
        [WvCustom, WvKeyMethod(false), WvUpdate(UpdateType.EveryFrame)] float StepProgress(string name);

        /// <summary>Kills counted by the named step's edible counter.</summary>
        [WvCustom, WvKeyMethod(false), WvUpdate(UpdateType.EveryFrame)] int GetEdiblesEatenCount(string name);

        /// <summary>The target of the named step's edible counter.</summary>
        [WvCustom, WvKeyMethod(false), WvUpdate(UpdateType.EveryFrame)] int GetEdiblesEatenTarget(string name);
    }
}
