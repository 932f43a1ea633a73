using System.Globalization;
using System.Reflection;
using Brask.Lattice.Weave;

namespace BRASK.SKR.UI.Gallery
{
    /// <summary>
    /// A made-up screen model for the screen gallery: it stands in for any screen-model interface, counts as ready,
    /// and answers each read with a plausible value made from the member's name, the list key and the time, so that
    /// every screen can be looked at (numbers grow, bars fill) without a running game. Commands do nothing.
    /// </summary>
    public class UIGalleryModel : DispatchProxy
    {
        /// <summary>
        /// The lengths of these three arrays also serve as NumLevels, NumSharks and
        /// MilestonesCount, so adding a name adds a row.
        /// </summary>
        static readonly string[] s_levels = ["Kelp Shallows", "Sunken Harbour", "Coral Trench", "Abyssal Rift"];
        static readonly string[] s_sharks = ["Great White", "Hammerhead", "Tiger Shark", "Mako", "Bull Shark"];
        static readonly string[] s_rewards = ["Coins", "Gems", "Fossils", "Hunger points", "New level", "Coins", "Gems", "Fossils"];

        Type m_interface = typeof(object);
        readonly List<BaseDataManager.DataChanged> m_listeners = new();
        HashSet<string> m_true = new(StringComparer.Ordinal);
        string[] m_members = [];

        /// <summary>A model for <typeparamref name="T"/>; members named in <paramref name="trueMembers"/> read true.</summary>
        public static T Create<T>(IEnumerable<string> trueMembers) where T : class
        {
            // DispatchProxy creates the object itself through a parameterless constructor, so the
            // settings have to come afterwards through Setup. The result is both a T and a
            // UIGalleryModel, and the cast goes by way of object because the compiler sees no
            // relation between the two.
            var proxy = Create<T, UIGalleryModel>();
            var model = (UIGalleryModel)(object)proxy;
            model.Setup(typeof(T), trueMembers);
            return proxy;
        }

        /// <summary>A model for <paramref name="iface"/> (see <see cref="Create{T}"/>).</summary>
        public static IInjectedType Create(Type iface, IEnumerable<string> trueMembers) =>
            (IInjectedType)typeof(UIGalleryModel).GetMethod(nameof(Create), 1, [typeof(IEnumerable<string>)])!
                .MakeGenericMethod(iface).Invoke(null, [trueMembers])!;

        void Setup(Type iface, IEnumerable<string> trueMembers)
        {
            m_interface = iface;
            m_true = new HashSet<string>(trueMembers, StringComparer.Ordinal);
            // Reflection lists a property twice, as "NumSharks" and as "get_NumSharks"; cutting
            // the prefix and taking distinct names leaves one. Event accessors are dropped. For an
            // interface, GetMembers gives only what it declares itself, not members of its base
            // interfaces.
            m_members = iface.GetMembers().Select(m => m.Name.StartsWith("get_", StringComparison.Ordinal) ? m.Name[4..] : m.Name)
                .Where(n => !n.StartsWith("add_", StringComparison.Ordinal) && !n.StartsWith("remove_", StringComparison.Ordinal)).Distinct().ToArray();
        }

        /// <summary>Announces every member again, so the screens read the values of this moment.</summary>
        public void AnnounceAll()
        {
            // Each listener is called once per member name: two listeners and ten names make
            // twenty calls.
            for (int l = 0; l < m_listeners.Count; l++)
                for (int i = 0; i < m_members.Length; i++) m_listeners[l](m_interface, m_members[i]);
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            var method = targetMethod!;
            string name = method.Name;
            // Subscriptions must be caught before the answers by type, since otherwise the handler
            // would be lost and AnnounceAll would reach nobody.
            if (name == "add_DataUpdated") { m_listeners.Add((BaseDataManager.DataChanged)args![0]!); return null; }
            if (name == "remove_DataUpdated") { m_listeners.Remove((BaseDataManager.DataChanged)args![0]!); return null; }
            if (name.StartsWith("get_", StringComparison.Ordinal)) name = name[4..];
            // Answered ahead of Flag, whose fallback is false and would make the model look
            // unready.
            if (name is "initialised" or "IsInitialized") return true;
            // The first argument counts as the key when it is an int; members without one are
            // answered as for key 0.
            int key = args is { Length: > 0 } && args[0] is int k ? k : 0;
            float t = (float)(Time.realtimeSinceStartup);
            var type = method.ReturnType;
            if (type == typeof(bool)) return Flag(name, key);
            if (type == typeof(int)) return Number(name, key, t);
            if (type == typeof(float)) return Fraction(name, key, t);
            if (type == typeof(string)) return Text(name, key, t);
            // Other value types get their default value; reference types and void commands get
            // null.
            return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
        }

        bool Flag(string name, int key)
        {
            // The configured names win over the table below and apply to every key, but only for
            // members that return bool.
            if (m_true.Contains(name)) return true;
            // The level rule agrees with Number: required levels are 3, 6 and 9 for keys 0 to 2,
            // and the player's level is 7, so only keys 0 and 1 are unlocked.
            return name switch
            {
                "IsLevelUnlocked" => key < 2,
                "IsLevelSelected" or "IsSharkSelected" or "IsSharkEquipped" => key == 0,
                "IsUnlocked" => key < 4,
                "IsCollected" => key < 2,
                "IsNextReward" => key == 4,
                "IsClaimed" or "CanSharkPlay" or "IsHungerSystemAvailable" or "HasRewardsToCollect" or "IsHighScore" or "CanAffordGems" => true,
                _ => false,
            };
        }

        /// <summary>
        /// Time-based values wrap to stay in range. Score gains 173 a second, so 10 seconds give
        /// 1730, and it restarts below 100000. PlayerTrophies runs from 180 to 239, just short of
        /// the 240 in NextLevelTrophies. A name not listed returns its key.
        /// </summary>
        static int Number(string name, int key, float t) => name switch
        {
            "NumLevels" => s_levels.Length,
            "NumSharks" => s_sharks.Length,
            "MilestonesCount" => s_rewards.Length,
            "GetTrophies" => 60 + key * 60,
            "GetQuantity" => 50 * (key + 1),
            "Score" or "ScoreEarned" => (int)(t * 173f) % 100000,
            "TrophiesEarned" => 45,
            "PlayerTrophies" => 180 + (int)(t * 3f) % 60,
            "NextLevelTrophies" => 240,
            "CurrencyAmount" => 1250,
            "PremiumCurrencyAmount" => 35,
            "CoinsAwarded" => 120,
            "GemsAwarded" => 2,
            "Level" or "PlayerLevel" => 7,
            "NextLevel" => 8,
            "GemCost" => 5,
            "GetCostToPlay" => 1,
            "GetRefillCost" => 20,
            "GetHungerPointsGrantedOnAd" => 2,
            "GetLevelRequiredPlayerLevel" => 3 + key * 3,
            "GetSharkLevel" => key + 2,
            "GetCurrentHungerPoints" => 3,
            "GetMaxHungerPoints" => 5,
            "GetCurrentCollectionAmount" => 12,
            "GetMaxCollectionAmount" => 20,
            "GetCurrentQualityLevel" => 1,
            "RewardsCollectedCount" => 2,
            _ => key,
        };

        /// <summary>
        /// The sine terms keep the bars inside 0 to 1: health swings between 0.2 and 0.9, boost
        /// between 0.05 and 0.95. The remainder terms fill and start over, GetProgressFillPercent
        /// every 5 seconds. Names not listed stay half full.
        /// </summary>
        static float Fraction(string name, int key, float t) => name switch
        {
            "ScoreMultiplier" => 2.5f,
            "ScoreMultiplierCountdown" => 0.6f,
            "CurrentHealthAsPercentage" => 0.55f + 0.35f * MathF.Sin(t * 0.9f),
            "CurrentBoostAsPercentage" => 0.5f + 0.45f * MathF.Sin(t * 1.7f),
            "GoldRushProgress" => (t * 0.15f) % 1f,
            "GetProgressFillPercent" => (t * 0.2f) % 1f,
            "ExperienceProgress" => 0.65f,
            "GetMusicGroupVolume" => 0.8f,
            "GetSFXGroupVolume" => 0.6f,
            _ => 0.5f,
        };

        /// <summary>
        /// At 125 seconds SessionDuration reads "2:05". Clamping makes a key past the end repeat
        /// the last name, so key 9 gives "Bull Shark" for GetSharkName. A member not listed shows
        /// its own name, which tells the viewer what the text field is bound to.
        /// </summary>
        static string Text(string name, int key, float t) => name switch
        {
            "SessionDuration" => ((int)t / 60).ToString(CultureInfo.InvariantCulture) + ":" + ((int)t % 60).ToString("00", CultureInfo.InvariantCulture),
            "GetLevelName" => s_levels[Math.Clamp(key, 0, s_levels.Length - 1)],
            "GetLevelAltName" => "Biome " + (key + 1).ToString(CultureInfo.InvariantCulture),
            "GetLevelDescription" => "Warm, bright water full of fish and careless swimmers. A good place for a young shark to grow.",
            "GetSharkName" => s_sharks[Math.Clamp(key, 0, s_sharks.Length - 1)],
            "GetSharkRarity" => key % 2 == 0 ? "Common" : "Rare",
            "GetSharkDescription" => "Fast and fearless, it strikes from below before its prey can turn.",
            "GetName" => s_rewards[Math.Clamp(key, 0, s_rewards.Length - 1)],
            _ => name,
        };
    }
}
