/*
 * Turns list keys into sharks and shark values for the select screen. OnInitialize fills and sorts
 * the list, and from then on each keyed read goes through At, which yields null outside the list.
 * Browsing changes only SelectedShark in memory, while EquipShark writes the browsed shark to the
 * player save. A re-sort changes which shark a key means, so the keyed values are announced again
 * and the hunger and collection models are told to do the same. Keys should therefore not be kept
 * across a sort; the asset id is the stable identity.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Systems;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The shark-select screen's model: every shark of the settings in one sorted list, the browsed shark (kept in
    /// memory, starting at the equipped one) and the equipped shark (the player save's). Lives for the whole run; the
    /// sort order survives a restart of the model. Keys outside the list read as defaults and change nothing, so the
    /// screen state's return to the equipped shark is harmless when the equipped shark is not listed.
    /// </summary>
    public sealed class SharkSelectDataManager : UIDataManager, ISharkSelectDataManager
    {
        static readonly Type Interface = typeof(ISharkSelectDataManager);

        readonly ISettingsDatabase settingsDatabase;
        readonly ISaveSystem saveSystem;
        readonly ISharkRankProgressSystem? sharkRankProgress;
        readonly ISharkCollectionSystem sharkCollectionSystem;
        /// <summary>
        /// Empty until OnInitialize and again after OnDeinitialize; in those phases every key is
        /// outside the list.
        /// </summary>
        readonly List<SharkSetting> sharkSettings = new();
        /// <summary>
        /// Fetched in OnInitialize and not taken by the constructor, because the collection model
        /// takes a shark-select model in its own constructor and the two would need each other
        /// first.
        /// </summary>
        ISharkCollectionDataManager? sharkCollectionDataManager;
        ISharkHungerDataManager? sharkHungerDataManager;
        /// <summary>
        /// OnDeinitialize leaves this alone, so the next OnInitialize sorts by the order last
        /// chosen.
        /// </summary>
        SharkSettingSorter.SortingMethod sortingMethod = SharkSettingSorter.SortingMethod.Name;
        GlobalSharkUISetting? sharkUISetting;
        Action<SharkSetting>? m_onSelectedSharkChanged;

        /// <summary>A shark-select model over the settings, the save, the rank system and the collection system.</summary>
        public SharkSelectDataManager(bool fillParameters, ISettingsDatabase settingsDatabase, ISaveSystem saveSystem,
            ISharkRankProgressSystem? sharkRankProgress, ISharkCollectionSystem sharkCollectionSystem) : base(fillParameters)
        {
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.sharkRankProgress = sharkRankProgress;
            this.sharkCollectionSystem = sharkCollectionSystem ?? throw new ArgumentNullException(nameof(sharkCollectionSystem));
        }

        public event Action<SharkSetting> OnSelectedSharkChanged
        {
            add => m_onSelectedSharkChanged += value;
            remove => m_onSelectedSharkChanged -= value;
        }

        /// <summary>The current sort order.</summary>
        public SharkSettingSorter.SortingMethod SortOrder => sortingMethod;

        /// <summary>
        /// Holds the shark itself and not its key, so a re-sort leaves the browsed shark unchanged
        /// while SelectedSharkKey may give a new number.
        /// </summary>
        public SharkSetting? SelectedShark { get; private set; }

        /// <summary>
        /// Read from the save each time; null while there is no save data.
        /// </summary>
        public SharkSetting? EquippedShark => saveSystem.SaveData?.Player.SelectedShark;

        public int NumSharks => sharkSettings.Count;

        public int NumUnlockedSharks => saveSystem.SaveData?.SharkCollection.CountUnlockedSharks() ?? 0;

        public int SelectedSharkKey => KeyOf(SelectedShark);

        public int EquippedSharkKey => KeyOf(EquippedShark);

        public int GetSharkId(int key) => At(key)?.assetId ?? 0;

        public string? GetSharkName(int key) => At(key)?.edibleName;

        /// <summary>
        /// Gives -1 both for a key outside the list and when there is no rank system.
        /// </summary>
        public int GetSharkLevel(int key) => At(key) is { } s && sharkRankProgress is not null ? sharkRankProgress.GetCurrentRank(s.assetId) : -1;

        public string? GetSharkRarity(int key) => At(key) is { } s ? RarityName(s.rarity) : null;

        public Sprite? GetSharkPortrait(int key) => At(key)?.Portrait;

        /// <summary>
        /// The null test covers the whole chain: a shark with no passive ability gives null here
        /// and in the other ability reads.
        /// </summary>
        public string? GetSharkAbilityName(int key) => FirstAbility(key)?.abilityInfo.AbilityName;

        public string? GetSharkAbilityDescription(int key) => FirstAbility(key)?.abilityInfo.AbilityDescription;

        public string? GetSharkDescription(int key) => At(key)?.description;

        public Sprite? GetSharkAbilityIcon(int key) => FirstAbility(key)?.abilityInfo.AbilityIcon.Asset;

        public Sprite? GetSharkAbilityTutorial(int key) => FirstAbility(key)?.abilityInfo.AbilityTutorial.Asset;

        /// <summary>
        /// Needs both a listed shark and the UI setting, which is held only between OnInitialize
        /// and OnDeinitialize; otherwise the default colour is returned.
        /// </summary>
        public Color GetArchetypeBackgroundColor(int key) =>
            At(key) is { } s && sharkUISetting is not null ? sharkUISetting.GetBackgroundColorsForRarity(s.rarity).BackgroundColor : default;

        public Color GetArchetypeInnerBackgroundColor(int key) =>
            At(key) is { } s && sharkUISetting is not null ? sharkUISetting.GetBackgroundColorsForRarity(s.rarity).InnerBackgroundColor : default;

        public Sprite? GetFossilBackground(int key) => At(key)?.FossilSetting?.FossilBackground;

        public Sprite? GetFossilForeground(int key) => At(key)?.FossilSetting?.FossilForeground;

        public Material? GetFossilMaterial(int key) => At(key)?.FossilSetting?.FossilMaterial;

        public Sprite? GetSharkArchetypeIcon(int key) =>
            At(key)?.Archetype is { } archetype && sharkUISetting is not null ? sharkUISetting.GetArchetypeIcon(archetype) : null;

        public bool IsSharkSelected(int key) => At(key) is { } s && SelectedShark is not null && SelectedShark.assetId == s.assetId;

        /// <summary>
        /// The claim is tested as well as the save, so a shark the save names but which is not
        /// claimed reads as not equipped.
        /// </summary>
        public bool IsSharkEquipped(int key) =>
            At(key) is { } s && sharkCollectionSystem.IsClaimed(s.assetId) && EquippedShark is { } equipped && equipped.assetId == s.assetId;

        public bool DisableAbilityTutorial(int key) => FirstAbility(key)?.abilityInfo.AbilityTutorial.Asset is not null;

        public string? GetCurrentSortingMethod() => sortingMethod switch
        {
            SharkSettingSorter.SortingMethod.Name => "Name",
            SharkSettingSorter.SortingMethod.Level => "Level",
            SharkSettingSorter.SortingMethod.Rarity => "Rarity",
            _ => sortingMethod.ToString(),
        };

        public WvVoid? SelectShark(int key)
        {
            var shark = At(key);
            // Leaving early for the browsed shark keeps repeated clicks from raising the event and
            // the notices again.
            if (shark is null || ReferenceEquals(shark, SelectedShark)) return null;
            SelectedShark = shark;
            // SelectedShark is already set here, so a handler that reads it back gets the new
            // shark.
            m_onSelectedSharkChanged?.Invoke(shark);
            CallOnChanged(Interface, nameof(SelectedShark));
            CallOnChanged(Interface, nameof(SelectedSharkKey));
            CallOnChanged(Interface, nameof(IsSharkSelected));
            CallOnChanged(Interface, nameof(IsSharkEquipped));
            return null;
        }

        public WvVoid? EquipShark()
        {
            // Compares list positions, so two sharks that are both missing from the list, each
            // with key -1, count as equal and nothing happens.
            if (EquippedSharkKey == SelectedSharkKey) return null;
            var browsed = SelectedShark;
            // Only a claimed shark can be played.
            if (browsed is null || !sharkCollectionSystem.IsClaimed(browsed.assetId)) return null;
            var player = saveSystem.SaveData?.Player;
            if (player is null) return null;
            // The save is changed before the notices go out, because EquippedShark is read from
            // the save when a widget asks.
            player.SelectShark(browsed.assetId);
            player.Save();
            RefreshEquippedShark();
            return null;
        }

        public WvVoid? ChangeSortingMethod()
        {
            // Three calls come back to the start: Name, Level, Rarity, Name.
            sortingMethod = SharkSettingSorter.GetNext(sortingMethod);
            SharkSettingSorter.SortBy(sharkSettings, sortingMethod);
            // The same key may now mean another shark, so the rows have to read their values again
            // even though no shark has changed.
            RaiseListNotices();
            // The hunger and collection widgets of the list rows read the same keys.
            sharkHungerDataManager?.Refresh();
            sharkCollectionDataManager?.Refresh();
            return null;
        }

        public void RefreshLevels() => CallOnChanged(Interface, nameof(GetSharkLevel));

        public void RefreshSelectedShark() => CallOnChanged(Interface, nameof(SelectedShark));

        public void RefreshEquippedShark()
        {
            CallOnChanged(Interface, nameof(EquippedShark));
            CallOnChanged(Interface, nameof(EquippedSharkKey));
            CallOnChanged(Interface, nameof(IsSharkEquipped));
        }

        protected override void OnInitialize()
        {
            // Appends without clearing; OnDeinitialize empties the list, which keeps a restart
            // from listing each shark twice.
            foreach (var s in settingsDatabase.GetSettingsOfType<SharkSetting>()) sharkSettings.Add(s);
            SharkSettingSorter.SortBy(sharkSettings, sortingMethod);
            // Set directly and not through SelectShark, so OnSelectedSharkChanged is not raised
            // for the starting shark. It is null when there is no save data.
            SelectedShark = EquippedShark;
            sharkUISetting = settingsDatabase.SharkUISetting.Value;
            RaiseListNotices();
            var injector = DependencyInjector.instance;
            sharkCollectionDataManager = injector.GetDependency<ISharkCollectionDataManager>();
            sharkHungerDataManager = injector.GetDependency<ISharkHungerDataManager>();
        }

        protected override void OnDeinitialize()
        {
            // Event subscribers, the sort order and the two fetched models are kept; only what
            // OnInitialize rebuilds from settings and save is dropped.
            sharkSettings.Clear();
            SelectedShark = null;
            sharkUISetting = null;
        }

        /// <summary>
        /// Shared by start-up and re-sorting. A keyed member that list rows show must be named
        /// here, or its widgets get no notice when the order changes.
        /// </summary>
        void RaiseListNotices()
        {
            CallOnChanged(Interface, nameof(GetSharkName));
            CallOnChanged(Interface, nameof(GetSharkLevel));
            CallOnChanged(Interface, nameof(GetSharkRarity));
            CallOnChanged(Interface, nameof(GetSharkPortrait));
            CallOnChanged(Interface, nameof(IsSharkSelected));
            CallOnChanged(Interface, nameof(IsSharkEquipped));
            CallOnChanged(Interface, nameof(GetCurrentSortingMethod));
            CallOnChanged(Interface, nameof(GetArchetypeBackgroundColor));
            CallOnChanged(Interface, nameof(GetArchetypeInnerBackgroundColor));
            CallOnChanged(Interface, nameof(GetSharkArchetypeIcon));
        }

        /// <summary>
        /// With five sharks, keys 0 to 4 give a shark, while -1 and 5 give null instead of
        /// throwing.
        /// </summary>
        SharkSetting? At(int key) => key >= 0 && key < sharkSettings.Count ? sharkSettings[key] : null;

        /// <summary>
        /// The pattern fails for a null shark, a null array and an empty array alike, so indexing
        /// element 0 cannot go out of range.
        /// </summary>
        AbilitySetting? FirstAbility(int key) => At(key) is { PassiveAbilities.Length: > 0 } s ? s.PassiveAbilities[0] : null;

        /// <summary>
        /// Searches by asset id, not by reference. With ids 40, 10, 30 in the list, id 30 gives key
        /// 2 and id 99 gives -1.
        /// </summary>
        int KeyOf(SharkSetting? shark)
        {
            if (shark is null) return -1;
            for (int i = 0; i < sharkSettings.Count; i++)
                if (sharkSettings[i].assetId == shark.assetId) return i;
            return -1;
        }

        /// <summary>
        /// A value outside the three named ones falls back to the enum's own text instead of
        /// throwing.
        /// </summary>
        static string RarityName(SharkRarity rarity) => rarity switch
        {
            SharkRarity.Common => "Common",
            SharkRarity.Rare => "Rare",
            SharkRarity.Epic => "Epic",
            _ => rarity.ToString(),
        };
    }
}
