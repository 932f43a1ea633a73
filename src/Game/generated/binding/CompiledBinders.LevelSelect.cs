/*
 * Connects the level select screen to ILevelSelectDataManager, which holds the levels, the
 * selection and the unlock celebration. Card bindings take a level number as an argument, while
 * the detail bindings read SelectedLevelKey and the celebration texts read CelebrationLevelKey
 * from the manager on each call. Selecting a card therefore affects what the detail and play
 * bindings use the next time they run. Texts with a pattern also need IHelperFunctions. A
 * dependency that is not initialised gives false, 0 or null, and LevelSelectIds lists the ids that
 * end the function names.
 */
using BRASK.SKR.UI;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

// The level select screen: the level cards, the selection and the biome unlock celebration.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of this screen group.</summary>
    public static readonly IReadOnlyList<long> LevelSelectIds = [8325379642131023898, 5794590419699367129, 8681933859178067670, 1556714196424070552, 2296434346873820725, 5608907840067109820, 2294742946751555020, 1947524401154335161, 5474740329558986082, 8985282930895937960, 7059618374543879266, 1722029089816833133, 8768846877388204787, 2454805728684814784, 8121128000208109441, 6217178574370827333, 3148553333890484588];

    /// <summary>8325379642131023898: ILevelSelectDataManager.ConfirmUnlockCelebration().</summary>
    static WvVoid? Function8325379642131023898()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // The confirmation is skipped, not postponed, when the manager is not ready.
        if (!m0.initialised) return default;
        return m0.ConfirmUnlockCelebration();
    }

    /// <summary>5794590419699367129: ILevelSelectDataManager.GetLevelAltName(a0), a0 int.</summary>
    static string? Function5794590419699367129(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // A null name is returned before initialisation, and the level number is not looked at.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetLevelAltName(a0);
    }

    static string? Function5794590419699367129(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        // Unpacks the same single argument as the FixedType overload, from position 0, so both
        // forms ask for the same level.
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetLevelAltName(a0);
    }

    /// <summary>8681933859178067670: ILevelSelectDataManager.GetLevelDescription(ILevelSelectDataManager.SelectedLevelKey).</summary>
    static string? Function8681933859178067670()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        // The key and the description come from the same manager within one call, so the text
        // belongs to the level selected at that moment.
        return m0.GetLevelDescription(m0.SelectedLevelKey);
    }

    /// <summary>1556714196424070552: ILevelSelectDataManager.GetLevelImage(a0), a0 int.</summary>
    static Sprite? Function1556714196424070552(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // Until the manager is ready the card gets null for its picture.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetLevelImage(a0);
    }

    static Sprite? Function1556714196424070552(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetLevelImage(a0);
    }

    /// <summary>2296434346873820725: ILevelSelectDataManager.GetLevelImage(ILevelSelectDataManager.SelectedLevelKey).</summary>
    static Sprite? Function2296434346873820725()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        // This is the lookup of the card binding with the current selection in place of a0, so the
        // caller has no level to pass.
        return m0.GetLevelImage(m0.SelectedLevelKey);
    }

    /// <summary>5608907840067109820: ILevelSelectDataManager.GetLevelName(a0), a0 int.</summary>
    static string? Function5608907840067109820(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // Null before initialisation also covers levels that do have a name, so it does not show
        // that the level number is wrong.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.GetLevelName(a0);
    }

    static string? Function5608907840067109820(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.GetLevelName(a0);
    }

    /// <summary>2294742946751555020: ILevelSelectDataManager.GetLevelName(ILevelSelectDataManager.SelectedLevelKey).</summary>
    static string? Function2294742946751555020()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        // The name follows the selection only when the binding runs again; this function does not
        // announce that the selection changed.
        return m0.GetLevelName(m0.SelectedLevelKey);
    }

    /// <summary>1947524401154335161: ILevelSelectDataManager.IsLevelSelected(a0), a0 int.</summary>
    static bool Function1947524401154335161(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // No card counts as selected before the manager is ready, whatever a0 is.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.IsLevelSelected(a0);
    }

    static bool Function1947524401154335161(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsLevelSelected(a0);
    }

    /// <summary>5474740329558986082: ILevelSelectDataManager.IsLevelUnlocked(a0), a0 int.</summary>
    static bool Function5474740329558986082(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // Locked is the fallback: a level that is in fact unlocked reads as false until the
        // manager is initialised.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        return m0.IsLevelUnlocked(a0);
    }

    static bool Function5474740329558986082(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.IsLevelUnlocked(a0);
    }

    /// <summary>8985282930895937960: ILevelSelectDataManager.NumLevels.</summary>
    static int Function8985282930895937960()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // With 0 levels reported before initialisation, a card list built from this count has no
        // cards and must ask again later.
        if (!m0.initialised) return default;
        return m0.NumLevels;
    }

    /// <summary>7059618374543879266: ILevelSelectDataManager.OnSceneEnabled().</summary>
    static WvVoid? Function7059618374543879266()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // If the screen opens before the manager is ready, OnSceneEnabled is not called for that
        // opening, and nothing here makes up for it.
        if (!m0.initialised) return default;
        return m0.OnSceneEnabled();
    }

    /// <summary>1722029089816833133: ILevelSelectDataManager.PlayLevel(ILevelSelectDataManager.SelectedLevelKey).</summary>
    static WvVoid? Function1722029089816833133()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // Starting a level needs the manager to be ready, otherwise the press is ignored and null
        // is returned.
        if (!m0.initialised) return default;
        // The level is taken from the selection at the time of the press, and neither its lock
        // state nor the presence of a selection is checked here.
        return m0.PlayLevel(m0.SelectedLevelKey);
    }

    /// <summary>8768846877388204787: ILevelSelectDataManager.SelectLevel(a0), a0 int.</summary>
    static WvVoid? Function8768846877388204787(FixedType fixedType0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // A selection that is refused here leaves the manager's SelectedLevelKey as it was.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<IntBindType>().intValue;
        // The number is passed on without a check against NumLevels or the unlocked state, so any
        // int can reach SelectLevel.
        return m0.SelectLevel(a0);
    }

    static WvVoid? Function8768846877388204787(IBindType dynamicData0)
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<IntBindType>(dynamicData0, 0).intValue;
        return m0.SelectLevel(a0);
    }

    /// <summary>2454805728684814784: ILevelSelectDataManager.ShouldShowUnlockCelebration.</summary>
    static bool Function2454805728684814784()
    {
        var m0 = Dependency<ILevelSelectDataManager>();
        // Not being ready means no celebration, which keeps the popup closed until its level key
        // can be read.
        if (!m0.initialised) return default;
        return m0.ShouldShowUnlockCelebration;
    }

    /// <summary>8121128000208109441: StringFormatInt1(a0, ILevelSelectDataManager.GetLevelRequiredPlayerLevel(a1)), a0 string, a1 int.</summary>
    static string? Function8121128000208109441(FixedType fixedType0, FixedType fixedType1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        // Both dependencies are checked before either argument is read, and the result is null,
        // not the bare pattern.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        // The second argument is the level whose requirement is looked up, not the number that is
        // printed. For a1 = 4 the text shows the player level that level 4 requires.
        var a1 = fixedType1.GetFastIBindType<IntBindType>().intValue;
        // The lookup runs first and its result becomes the number given to the formatter.
        return m0.StringFormatInt1(a0, m1.GetLevelRequiredPlayerLevel(a1));
    }

    static string? Function8121128000208109441(IBindType dynamicData0, IBindType dynamicData1)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        // Type and position differ between the two arguments here: a string at 0 and an int at 1,
        // in the same order as in the FixedType overload.
        var a1 = Dynamic<IntBindType>(dynamicData1, 1).intValue;
        return m0.StringFormatInt1(a0, m1.GetLevelRequiredPlayerLevel(a1));
    }

    /// <summary>6217178574370827333: StringFormatInt1(a0, ILevelSelectDataManager.GetLevelRequiredPlayerLevel(ILevelSelectDataManager.CelebrationLevelKey)), a0 string.</summary>
    static string? Function6217178574370827333(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        // The level comes from CelebrationLevelKey and not from the selection, so the popup can
        // describe a level other than the one picked on the screen.
        return m0.StringFormatInt1(a0, m1.GetLevelRequiredPlayerLevel(m1.CelebrationLevelKey));
    }

    static string? Function6217178574370827333(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        // Only the pattern is bound here; the level key is read from the manager, so this overload
        // reports the same level as the FixedType one for the same manager state.
        return m0.StringFormatInt1(a0, m1.GetLevelRequiredPlayerLevel(m1.CelebrationLevelKey));
    }

    /// <summary>3148553333890484588: StringFormatString1(a0, ILevelSelectDataManager.GetLevelName(ILevelSelectDataManager.CelebrationLevelKey)), a0 string.</summary>
    static string? Function3148553333890484588(FixedType fixedType0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        // When this returns null the level name is not looked up either, since the guard comes
        // before the key is read.
        if (!m0.initialised || !m1.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue!;
        // This uses the string formatter because the inserted value is a level name; its sibling
        // for the required player level inserts a number.
        return m0.StringFormatString1(a0, m1.GetLevelName(m1.CelebrationLevelKey));
    }

    static string? Function3148553333890484588(IBindType dynamicData0)
    {
        var m0 = Dependency<IHelperFunctions>();
        var m1 = Dependency<ILevelSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        // The pattern is not checked for null at run time, because "!" has no effect beyond the
        // compiler's warnings.
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue!;
        return m0.StringFormatString1(a0, m1.GetLevelName(m1.CelebrationLevelKey));
    }
}
