

/*
 * Binds the quality option to IDeviceQualityDataManager and the choice in the save conflict popup
 * to ISaveSystemDataManager. Each function checks only the one manager it uses, so either half can
 * work while the other is still not initialised. The three ids in DeviceIds are the number
 * suffixes of the functions.
 */
namespace Brask.Lattice.Weave;

// The quality option and the save-file conflict popup.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this screen group.</summary>
    public static readonly IReadOnlyList<long> DeviceIds = [7315417100875711807, 8386164139767756932, 5429870022339699234];

    /// <summary>7315417100875711807: IDeviceQualityDataManager.GetCurrentQualityLevel().</summary>
    static int Function7315417100875711807()
    {
        var m0 = Dependency<IDeviceQualityDataManager>();
        // Level 0 is returned while the manager is not ready and looks just like a real level 0.
        if (!m0.initialised) return default;
        return m0.GetCurrentQualityLevel();
    }

    /// <summary>8386164139767756932: IDeviceQualityDataManager.SetQualityLevel(a0), a0 int.</summary>
    static WvVoid? Function8386164139767756932(FixedType fixedType0)
    {
        var m0 = Dependency<IDeviceQualityDataManager>();
        // The requested level is discarded in this case, so the option has to be set again once
        // the manager is ready.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.SetQualityLevel(a0);
    }

    static WvVoid? Function8386164139767756932(IBindType dynamicData0)
    {
        var m0 = Dependency<IDeviceQualityDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.SetQualityLevel(a0);
    }

    /// <summary>5429870022339699234: ISaveSystemDataManager.ResolveSaveFileConflict(a0), a0 bool.</summary>
    static WvVoid? Function5429870022339699234(FixedType fixedType0)
    {
        var m0 = Dependency<ISaveSystemDataManager>();
        // Without a ready save system the player's choice is not passed on, and the null result is
        // the only sign of that.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<BoolBindType>().boolValue;
        return m0.ResolveSaveFileConflict(a0);
    }

    static WvVoid? Function5429870022339699234(IBindType dynamicData0)
    {
        var m0 = Dependency<ISaveSystemDataManager>();
        if (!m0.initialised) return default;
        // Both values of the flag go through to the manager; false is a real answer to the
        // conflict and not a cancelled call.
        var a0 = Dynamic<BoolBindType>(dynamicData0, 0).boolValue;
        return m0.ResolveSaveFileConflict(a0);
    }
}
