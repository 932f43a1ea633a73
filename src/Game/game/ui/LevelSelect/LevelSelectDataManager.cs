/*
 * Models level selection as a list of settings addressed by key, where a key is an index into the
 * list sorted by biome. Every keyed read goes through At, which turns an out-of-range key into
 * null, so queries answer with null, 0 or false instead of throwing. Unlocking is never stored: it
 * is worked out on each call from the account level and the biome's requirement. SelectLevel
 * changes the selection and PlayLevel loads the selected level's director. The celebration pair
 * changes only in UpdateCelebration, which runs when the scene is enabled and after each
 * confirmation.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Lifecycle;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The level select screen's model. The levels (one per biome, sorted by biome) are fixed at construction; the
    /// selection is restored from the player save's biome at each initialise and written back on every change; a
    /// biome's unlock celebration is due once the player's level reaches it, until it is confirmed. Lives for the
    /// whole run.
    /// </summary>
    public sealed class LevelSelectDataManager : UIDataManager, ILevelSelectDataManager
    {
        static readonly Type Interface = typeof(ILevelSelectDataManager);

        readonly IDirectorSystem? directorSystem;
        readonly ISettingsDatabase settingsDatabase;
        readonly ISaveSystem saveSystem;
        readonly IAccountDataManager accountDataManager;
        readonly List<LevelSelectSetting> levelSelectSettings;
        /// <summary>
        /// Null until OnInitialize reads it; RequiredLevel answers 0 meanwhile.
        /// </summary>
        BiomeLevelRequirementsSetting? biomeLevelRequirements;

        /// <summary>A level select model; the level list is read from the settings here.</summary>
        public LevelSelectDataManager(bool fillParameters, IDirectorSystem? directorSystem, ISettingsDatabase settingsDatabase,
            ISaveSystem saveSystem, IAccountDataManager accountDataManager) : base(fillParameters)
        {
            this.directorSystem = directorSystem;
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.accountDataManager = accountDataManager ?? throw new ArgumentNullException(nameof(accountDataManager));
            levelSelectSettings = new List<LevelSelectSetting>(settingsDatabase.GetSettingsOfType<LevelSelectSetting>());
            // This order defines the keys and makes FindCelebration meet lower biomes first, so
            // the list must not be reordered later.
            levelSelectSettings.Sort(static (a, b) => ((int)a.biome).CompareTo((int)b.biome));
        }

        public LevelSelectSetting? SelectedLevel { get; private set; }

        public bool ShouldShowUnlockCelebration { get; private set; }

        public int CelebrationLevelKey { get; private set; }

        public int NumLevels => levelSelectSettings.Count;

        /// <summary>
        /// -1 means nothing is selected.
        /// </summary>
        public int SelectedLevelKey => SelectedLevel is null ? -1 : levelSelectSettings.IndexOf(SelectedLevel);

        /// <summary>
        /// Looked up on each use, and null while no save data is loaded, so callers must test it.
        /// </summary>
        PlayerSave? Player => saveSystem.SaveData?.Player;

        public string? GetLevelAltName(int key) => At(key)?.altName;

        public string? GetLevelName(int key) => At(key)?.levelName;

        public string? GetLevelDescription(int key) => At(key)?.levelDescription;

        public Sprite? GetLevelImage(int key) => At(key)?.Image;

        /// <summary>
        /// An unknown key also gives 0, so 0 alone doesn't show that a level exists;
        /// IsLevelUnlocked answers false for such a key.
        /// </summary>
        public int GetLevelRequiredPlayerLevel(int key) => At(key) is { } level ? RequiredLevel(level) : 0;

        public bool IsLevelUnlocked(int key) => At(key) is { } level && accountDataManager.Level >= RequiredLevel(level);

        /// <summary>
        /// The lower bound stops key -1 from matching the -1 that stands for no selection.
        /// </summary>
        public bool IsLevelSelected(int key) => key >= 0 && key == SelectedLevelKey;

        /// <summary>
        /// Choosing the current level again neither saves nor notifies. Without a loaded save the
        /// selection still changes, but only in memory. A locked level can be selected, as the
        /// unlock test is in PlayLevel.
        /// </summary>
        public WvVoid? SelectLevel(int key)
        {
            var level = At(key);
            if (level is null || ReferenceEquals(level, SelectedLevel)) return null;
            SelectedLevel = level;
            if (Player is { } player)
            {
                player.SetSelectedBiome(level.biome);
                player.Save();
            }
            // Raised after the new value is in place, so a listener that reads back at once gets
            // the new selection.
            CallOnChanged(Interface, nameof(SelectedLevel));
            CallOnChanged(Interface, nameof(SelectedLevelKey));
            CallOnChanged(Interface, nameof(IsLevelSelected));
            return null;
        }

        public WvVoid? PlayLevel(int key)
        {
            // The key only gates: the screen selects a level before offering to play it.
            if (!IsLevelUnlocked(key) || SelectedLevel?.DirectorSetting is not { } director) return null;
            directorSystem?.LoadDirector(director);
            return null;
        }

        public WvVoid? OnSceneEnabled()
        {
            UpdateCelebration();
            return null;
        }

        public WvVoid? ConfirmUnlockCelebration()
        {
            if (At(CelebrationLevelKey) is { } level && Player is { } player)
            {
                player.SetBiomeUnlockCelebrationWatched(level.biome);
                player.Save();
            }
            // When two biomes became available at once, the second celebration follows the first.
            UpdateCelebration();
            return null;
        }

        protected override void OnInitialize()
        {
            biomeLevelRequirements = settingsDatabase.BiomeLevelRequirements.Value;
            // Cleared first so that a missing save, or a saved biome with no level here, leaves
            // nothing selected.
            SelectedLevel = null;
            if (Player is not { } player) return;
            foreach (var level in levelSelectSettings)
                if (level.biome == player.SelectedBiome)
                {
                    SelectedLevel = level;
                    break;
                }
        }

        protected override void OnDeinitialize() => SelectedLevel = null;

        /// <summary>
        /// Both values are assigned before either notice, so a listener never sees a new flag with
        /// an old key.
        /// </summary>
        void UpdateCelebration()
        {
            (ShouldShowUnlockCelebration, CelebrationLevelKey) = FindCelebration();
            CallOnChanged(Interface, nameof(ShouldShowUnlockCelebration));
            CallOnChanged(Interface, nameof(CelebrationLevelKey));
        }

        (bool due, int key) FindCelebration()
        {
            // The comparison below is strict, so without a save Biome1 is never celebrated.
            var highest = Player?.HighestBiomeUnlockCelebration ?? Biome.Biome1;
            int playerLevel = accountDataManager.Level;
            for (int i = 0; i < levelSelectSettings.Count; i++)
            {
                var level = levelSelectSettings[i];
                // With requirements 1, 5 and 10 for the first three biomes, player level 10 and
                // the first biome as highest, key 1 is returned; once the second biome is the
                // highest, key 2 follows.
                if (playerLevel >= RequiredLevel(level) && level.biome > highest) return (true, i);
            }
            // Key 0 is also a real level, so the flag must be read before the key.
            return (false, 0);
        }

        int RequiredLevel(LevelSelectSetting level) => biomeLevelRequirements?.GetLevelRequired(level.biome) ?? 0;

        LevelSelectSetting? At(int key) => key >= 0 && key < levelSelectSettings.Count ? levelSelectSettings[key] : null;
    }
}
