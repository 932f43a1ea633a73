using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The shark-select screen: every playable shark in one sorted list addressed by list key (the index in that
    /// list; it changes meaning on every re-sort, while <see cref="GetSharkId"/> gives the stable settings asset id),
    /// the browsed shark (in memory) and the equipped shark (in the player save).
    /// </summary>
    [WvCustom]
    public interface ISharkSelectDataManager : IBaseDataManager
    {
        /// <summary>The number of sharks in the list.</summary>
        [WvCustom] int NumSharks { get; }

        /// <summary>The sharks whose fossil collection is complete.</summary>
        [WvCustom] int NumUnlockedSharks { get; }

        /// <summary>The key of the browsed shark; -1 when it is not in the list.</summary>
        [WvCustom] int SelectedSharkKey { get; }

        /// <summary>The key of the equipped shark; -1 when it is not in the list.</summary>
        [WvCustom] int EquippedSharkKey { get; }

        [WvKeyMethod(true)] int GetSharkId(int key);

        [WvKeyMethod(true)] string? GetSharkName(int key);

        /// <summary>The shark's current rank; -1 for a shark the rank system does not know.</summary>
        [WvKeyMethod(true)] int GetSharkLevel(int key);

        /// <summary>"Common", "Rare" or "Epic".</summary>
        [WvKeyMethod(true)] string? GetSharkRarity(int key);

        [WvKeyMethod(true)] Sprite? GetSharkPortrait(int key);

        [WvKeyMethod(true)] string? GetSharkAbilityName(int key);

        [WvKeyMethod(true)] string? GetSharkAbilityDescription(int key);

        [WvKeyMethod(true)] string? GetSharkDescription(int key);

        [WvKeyMethod(true)] Sprite? GetSharkAbilityIcon(int key);

        [WvKeyMethod(true)] Sprite? GetSharkAbilityTutorial(int key);

        [WvKeyMethod(true)] Color GetArchetypeBackgroundColor(int key);

        [WvKeyMethod(true)] Color GetArchetypeInnerBackgroundColor(int key);

        [WvKeyMethod(true)] Sprite? GetFossilBackground(int key);

        [WvKeyMethod(true)] Sprite? GetFossilForeground(int key);

        [WvKeyMethod(true)] Material? GetFossilMaterial(int key);

        [WvKeyMethod(true)] Sprite? GetSharkArchetypeIcon(int key);

        [WvKeyMethod(true)] bool IsSharkSelected(int key);

        /// <summary>Browses to the shark; nothing for the browsed shark or a key outside the list.</summary>
        [WvKeyMethod(true)] WvVoid? SelectShark(int key);

        /// <summary>The shark is claimed and is the equipped one.</summary>
        [WvKeyMethod(true)] bool IsSharkEquipped(int key);

        /// <summary>Equips the browsed shark when it is claimed and not equipped already.</summary>
        [WvCustom] WvVoid? EquipShark();

        /// <summary>True when the shark's first ability has a tutorial picture.</summary>
        [WvKeyMethod(true)] bool DisableAbilityTutorial(int key);

        /// <summary>Moves to the next sort order and re-sorts.</summary>
        [WvCustom] WvVoid? ChangeSortingMethod();

        /// <summary>"Name", "Level" or "Rarity".</summary>
        [WvCustom] string? GetCurrentSortingMethod();

        /// <summary>The shark of the player save.</summary>
        SharkSetting? EquippedShark { get; }

        /// <summary>The browsed shark.</summary>
        SharkSetting? SelectedShark { get; }

        /// <summary>Raised with the newly browsed shark.</summary>
        event Action<SharkSetting> OnSelectedSharkChanged;

        /// <summary>Announces "GetSharkLevel".</summary>
        void RefreshLevels();

        /// <summary>Announces "SelectedShark".</summary>
        void RefreshSelectedShark();

        /// <summary>Announces "EquippedShark", "EquippedSharkKey" and "IsSharkEquipped".</summary>
        void RefreshEquippedShark();
    }
}
