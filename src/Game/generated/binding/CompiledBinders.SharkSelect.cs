/*
 * Answers the stored expressions of the shark-select screen: names, rarity, level and state of
 * sharks, and the commands that select, equip or claim one. Functions without an argument work on
 * the selected or equipped shark, whose key they read from ISharkSelectDataManager at each call;
 * the others take a list key as argument and come in two overloads. Selecting a shark through
 * Function7783582395154431013 is thus what the details functions are meant to follow. Hunger and
 * collection data go by shark id, so the list key is first turned into an id. Until the managers
 * in use are initialised, each function returns its default.
 */
using BRASK.SKR.UI;

namespace Brask.Lattice.Weave;

// The shark list and the selected shark's details: the expressions the shark-select screen uses.
public sealed partial class CompiledBinders
{
    /// <summary>The ids of the shark-select screen.</summary>
    public static readonly IReadOnlyList<long> SharkSelectIds =
    [
        4642299193375037317,
        7086014730569223836,
        972325841121237342,
        1796831114234607641,
        3105247132941260381,
        2174472302479216527,
        8273645085364617814,
        9112368516907642155,
        4480868839799838887,
        5976142009042293053,
        4042162220248927796,
        3655432757932353371,
        5458057121914326314,
        843908614079099125,
        3800259453787176403,
        7783582395154431013,
    ];

    /// <summary>4642299193375037317: ISharkSelectDataManager.GetSharkName(ISharkSelectDataManager.EquippedSharkKey)</summary>
    static string? Function4642299193375037317()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // The guard covers the inner read as well: EquippedSharkKey is not touched before the
        // manager is ready, and the name is null until then.
        if (!m0.initialised) return default;
        // The key comes from the equipped shark, not the selected one; the two can differ while
        // the player looks through the list.
        return m0.GetSharkName(m0.EquippedSharkKey);
    }

    /// <summary>7086014730569223836: ISharkSelectDataManager.GetSharkName(ISharkSelectDataManager.SelectedSharkKey)</summary>
    static string? Function7086014730569223836()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        // The key is looked up anew on each call, so the text follows the selection without any
        // state held here.
        return m0.GetSharkName(m0.SelectedSharkKey);
    }

    /// <summary>972325841121237342: ISharkSelectDataManager.GetSharkDescription(ISharkSelectDataManager.SelectedSharkKey)</summary>
    static string? Function972325841121237342()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSharkDescription(m0.SelectedSharkKey);
    }

    /// <summary>1796831114234607641: ISharkSelectDataManager.GetSharkRarity(ISharkSelectDataManager.SelectedSharkKey)</summary>
    static string? Function1796831114234607641()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSharkRarity(m0.SelectedSharkKey);
    }

    /// <summary>3105247132941260381: ISharkSelectDataManager.GetSharkLevel(ISharkSelectDataManager.SelectedSharkKey)</summary>
    static int Function3105247132941260381()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // Level 0 is also what a caller gets before the manager is ready.
        if (!m0.initialised) return default;
        return m0.GetSharkLevel(m0.SelectedSharkKey);
    }

    /// <summary>2174472302479216527: ISharkSelectDataManager.NumSharks</summary>
    static int Function2174472302479216527()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // A count of 0 before the manager is ready lets a list bound to it come out empty.
        if (!m0.initialised) return default;
        return m0.NumSharks;
    }

    /// <summary>8273645085364617814: ISharkSelectDataManager.EquipShark()</summary>
    static WvVoid? Function8273645085364617814()
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // EquipShark takes no argument, so which shark it acts on is up to the manager's own
        // state. Before the manager is ready the command is dropped.
        if (!m0.initialised) return default;
        return m0.EquipShark();
    }

    /// <summary>9112368516907642155: ISharkHungerDataManager.GetCurrentHungerPoints(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey))</summary>
    static int Function9112368516907642155()
    {
        var m0 = Dependency<ISharkHungerDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        // Both managers are needed: m1 supplies the id and m0 the hunger points. If either is not
        // ready, the result is 0.
        if (!m0.initialised || !m1.initialised) return default;
        // Two steps lead to the argument: the selected list key, then the shark id for that key.
        // Passing the key itself would query the hunger manager with the wrong kind of number.
        return m0.GetCurrentHungerPoints(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>4480868839799838887: ISharkCollectionDataManager.GetCurrentCollectionAmount(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey))</summary>
    static int Function4480868839799838887()
    {
        var m0 = Dependency<ISharkCollectionDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised || !m1.initialised) return default;
        // The collection manager is asked by shark id too, so the key goes through GetSharkId
        // first.
        return m0.GetCurrentCollectionAmount(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>5976142009042293053: ISharkCollectionDataManager.IsClaimed(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey))</summary>
    static bool Function5976142009042293053()
    {
        var m0 = Dependency<ISharkCollectionDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        // False means "not claimed" or "not ready", so it alone does not prove that a claim is
        // possible.
        if (!m0.initialised || !m1.initialised) return default;
        return m0.IsClaimed(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>4042162220248927796: ISharkCollectionDataManager.ClaimShark(ISharkSelectDataManager.GetSharkId(ISharkSelectDataManager.SelectedSharkKey))</summary>
    static WvVoid? Function4042162220248927796()
    {
        var m0 = Dependency<ISharkCollectionDataManager>();
        var m1 = Dependency<ISharkSelectDataManager>();
        // The claim is skipped, not postponed, when either manager is not ready.
        if (!m0.initialised || !m1.initialised) return default;
        // The shark claimed is the one selected at the moment of the call, because the key is read
        // here and not handed in by the caller.
        return m0.ClaimShark(m1.GetSharkId(m1.SelectedSharkKey));
    }

    /// <summary>3655432757932353371: ISharkSelectDataManager.GetSharkName(a0), a0 int (a list key)</summary>
    static string? Function3655432757932353371(FixedType fixedType0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        // The key is the caller's, so a list row can name its own shark whatever is selected. It
        // is unpacked after the guard and is not read while the manager is not ready.
        return m0.GetSharkName(fixedType0.GetFastIBindType<IntBindType>().intValue);
    }

    /// <summary>
    /// Row name for a key that arrives as an IBindType; 0 is the position of the only argument.
    /// </summary>
    static string? Function3655432757932353371(IBindType dynamicData0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSharkName(Dynamic<IntBindType>(dynamicData0, 0).intValue);
    }

    /// <summary>5458057121914326314: ISharkSelectDataManager.GetSharkRarity(a0), a0 int (a list key)</summary>
    static string? Function5458057121914326314(FixedType fixedType0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSharkRarity(fixedType0.GetFastIBindType<IntBindType>().intValue);
    }

    /// <summary>
    /// Must make the same call as the FixedType overload, so that a row shows the same rarity
    /// whichever form its key has.
    /// </summary>
    static string? Function5458057121914326314(IBindType dynamicData0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSharkRarity(Dynamic<IntBindType>(dynamicData0, 0).intValue);
    }

    /// <summary>843908614079099125: ISharkSelectDataManager.IsSharkEquipped(a0), a0 int (a list key)</summary>
    static bool Function843908614079099125(FixedType fixedType0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // Until the manager is ready no row counts as equipped.
        if (!m0.initialised) return default;
        return m0.IsSharkEquipped(fixedType0.GetFastIBindType<IntBindType>().intValue);
    }

    /// <summary>
    /// Differs from the overload above only in taking the key through Dynamic.
    /// </summary>
    static bool Function843908614079099125(IBindType dynamicData0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.IsSharkEquipped(Dynamic<IntBindType>(dynamicData0, 0).intValue);
    }

    /// <summary>3800259453787176403: ISharkSelectDataManager.IsSharkSelected(a0), a0 int (a list key)</summary>
    static bool Function3800259453787176403(FixedType fixedType0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // Until the manager is ready no row counts as selected, just as none counts as equipped.
        if (!m0.initialised) return default;
        return m0.IsSharkSelected(fixedType0.GetFastIBindType<IntBindType>().intValue);
    }

    /// <summary>
    /// Selected state of a row whose key arrives as an IBindType.
    /// </summary>
    static bool Function3800259453787176403(IBindType dynamicData0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.IsSharkSelected(Dynamic<IntBindType>(dynamicData0, 0).intValue);
    }

    /// <summary>7783582395154431013: ISharkSelectDataManager.SelectShark(a0), a0 int (a list key)</summary>
    static WvVoid? Function7783582395154431013(FixedType fixedType0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        // A tap on a row before the manager is ready leaves the selection as it was.
        if (!m0.initialised) return default;
        return m0.SelectShark(fixedType0.GetFastIBindType<IntBindType>().intValue);
    }

    /// <summary>
    /// Runs the same command for an IBindType key; the details functions read the selection back
    /// through SelectedSharkKey.
    /// </summary>
    static WvVoid? Function7783582395154431013(IBindType dynamicData0)
    {
        var m0 = Dependency<ISharkSelectDataManager>();
        if (!m0.initialised) return default;
        return m0.SelectShark(Dynamic<IntBindType>(dynamicData0, 0).intValue);
    }
}
