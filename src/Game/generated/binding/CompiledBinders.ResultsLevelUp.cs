using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The results screen's level-up prompt: shown while the trophy bar replay waits at a level-up, so that its confirm
// button (OnLevelUpConfirmed) can let the replay run on. Added beside the generated set; the id is new and stable.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of the level-up prompt.</summary>
    public static readonly IReadOnlyList<long> ResultsLevelUpIds = [3190573471260842117];

    /// <summary>3190573471260842117: IResultsDataManager.HasLeveledUp</summary>
    static bool Function3190573471260842117()
    {
        var m0 = Dependency<IResultsDataManager>();
        if (!m0.initialised) return default;
        return m0.HasLeveledUp;
    }
}
