using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The level select screen: one level per biome by level key (its index in the biome-sorted list), the lock by
    /// player level, the selection kept in the save, playing the selected level and the one-time celebration of a
    /// newly available biome. Gameplay code reads <see cref="SelectedLevel"/>.
    /// </summary>
    [WvCustom]
    public interface ILevelSelectDataManager : IBaseDataManager
    {
        /// <summary>The selected level, or null.</summary>
        LevelSelectSetting? SelectedLevel { get; }

        /// <summary>The number of levels.</summary>
        [WvCustom] int NumLevels { get; }

        /// <summary>The key of the selected level; -1 when none is selected.</summary>
        [WvCustom] int SelectedLevelKey { get; }

        [WvKeyMethod(true)] string? GetLevelAltName(int key);

        [WvKeyMethod(true)] string? GetLevelName(int key);

        [WvKeyMethod(true)] string? GetLevelDescription(int key);

        [WvKeyMethod(true)] Sprite? GetLevelImage(int key);

        /// <summary>The player level the level's biome requires.</summary>
        [WvKeyMethod(true)] int GetLevelRequiredPlayerLevel(int key);

        /// <summary>The player level reaches the level's requirement.</summary>
        [WvKeyMethod(true)] bool IsLevelUnlocked(int key);

        [WvKeyMethod(true)] bool IsLevelSelected(int key);

        /// <summary>Selects the level and keeps its biome in the save; nothing for the selected level.</summary>
        [WvKeyMethod(true)] WvVoid? SelectLevel(int key);

        /// <summary>Loads the selected level's director when the key's level is unlocked.</summary>
        [WvKeyMethod(true)] WvVoid? PlayLevel(int key);

        /// <summary>A biome unlock celebration is due.</summary>
        [WvCustom] bool ShouldShowUnlockCelebration { get; }

        /// <summary>The key of the level to celebrate (0 when none is due).</summary>
        [WvCustom] int CelebrationLevelKey { get; }

        /// <summary>Records the celebration as watched and looks for the next one.</summary>
        [WvCustom] WvVoid? ConfirmUnlockCelebration();

        /// <summary>Called each time the level select scene is shown: looks for a due celebration.</summary>
        [WvCustom] WvVoid? OnSceneEnabled();
    }
}
