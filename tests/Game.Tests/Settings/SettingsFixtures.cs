/*
 * Supplies the settings tests with a small set of JSON assets and a loaded database over them.
 * Host builds a test host over the shared Files array plus whatever a test adds, and Loaded then
 * takes that host and brings a SettingsDatabase to its loaded state. The host has to exist first,
 * because the load completes by running one of its frames. The id constants repeat the assetId
 * values written in the JSON, so the two must change together.
 */
using BRASK.Common.Settings;
using BRASK.SKR.Abilities;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Settings;

/// <summary>A tuning record of a chase state, stored with its class.</summary>
[ContentType]
public sealed class TestChaseData : AIStateData
{
    /// <summary>
    /// The Ai.json fixture sets 5, so a test can tell the field default of 3, the shipped value and
    /// a patched value apart.
    /// </summary>
    public float chaseSpeed = 3f;
}

/// <summary>An ability effect; allowed in content, but not where an AI record is declared.</summary>
[ContentType]
public sealed class TestEffect : IAbilityEffect
{
    public float strength = 1f;

    /// <summary>
    /// Null until Initialize runs; like Owner, it can only be set from there.
    /// </summary>
    public AbilitySetting? Ability { get; private set; }

    public GameObject? Owner { get; private set; }

    public void Initialize(AbilitySetting ability, GameObject owner)
    {
        Ability = ability;
        Owner = owner;
    }

    /// <summary>
    /// Does nothing, since the tests need the effect only as a type that content may name.
    /// </summary>
    public void ApplyEffect(GameObject target) { }

    public void RemoveEffect() { }
}

/// <summary>A record with a date, for the shared JSON rules.</summary>
public sealed class DatedRecord
{
    public DateTime when;
    /// <summary>
    /// Starts as an empty picker rather than null, so JSON without this member still yields a
    /// usable record.
    /// </summary>
    public SettingsPicker<GrowthSettings> growth = new();
}

/// <summary>A small settings content and a database over it.</summary>
internal static class SettingsFixtures
{
    /// <summary>
    /// DisabledRush names an asset whose JSON has enabled set to false; the other ids here belong
    /// to assets that leave that member out.
    /// </summary>
    public const int Growth = 1, Fish = 10, Ai = 20, Shared = 30, Shark = 50, DisabledRush = 60;

    /// <summary>
    /// Expected values in the tests are traced from these numbers, such as hp 30 for the fish and
    /// interval 50 for growth. The fish's second passive ability has id 0, an unset reference, and
    /// the three ranks are listed in the order 10, 2, 1 rather than sorted.
    /// </summary>
    public static readonly (string, string)[] Files =
    [
        ("Settings/Growth.json", """{ "$type": "GrowthSettings", "assetId": 1, "initalMilestone": 100, "interval": 50 }"""),
        ("Settings/Fish.json", """
            { "$type": "EdibleSetting", "assetId": 10, "edibleName": "Fish", "rank": 1, "hp": 30, "movementSpeed": 4,
              "damageType": "Physical", "aiSetting": { "assetId": 20 }, "passiveAbilities": [ { "assetId": 70 }, { "assetId": 0 } ],
              "killRewards": { "score": 10, "growth": 2, "health": 5, "boost": 1 } }
            """),
        ("Settings/Ai.json", """{ "$type": "AISetting", "assetId": 20, "stateDatas": [ { "$type": "TestChaseData", "chaseSpeed": 5 } ] }"""),
        ("Settings/Shared.json", """{ "$type": "SharedEdibleSetting", "assetId": 30, "biteSlowPercentage": 35 }"""),
        ("Settings/Ranks/Rank10.json", """{ "$type": "SharkRankSetting", "assetId": 41, "rushMultiplier": 3 }"""),
        ("Settings/Ranks/Rank2.json", """{ "$type": "SharkRankSetting", "assetId": 42, "rushMultiplier": 1.5 }"""),
        ("Settings/Ranks/Rank1.json", """{ "$type": "SharkRankSetting", "assetId": 43, "rushMultiplier": 1 }"""),
        ("Settings/Shark.json", """{ "$type": "SharkSetting", "assetId": 50, "edibleName": "Shark", "hp": 100 }"""),
        ("Settings/Rush.json", """{ "$type": "RushSetting", "assetId": 60, "enabled": false, "duration": 8 }"""),
        ("Settings/Ability.json", """{ "$type": "AbilitySetting", "assetId": 70, "abilityEffects": [ { "$type": "TestEffect", "strength": 2 } ] }"""),
        ("Settings/Requirements.json", """{ "$type": "BiomeLevelRequirementsSetting", "assetId": 80, "levelRequiredPerBiome": [1, 5] }"""),
        ("Settings/Blocker.json", """{ "$type": "BiomeBlockerSetting", "assetId": 81, "biome": "Biome2" }"""),
        ("Settings/Particles/Blood.json", """{ "$type": "ParticleSetting", "assetId": 90, "desiredScale": 1 }"""),
        ("Settings/Particles/Poison.json", """{ "$type": "ParticleSetting", "assetId": 91, "desiredScale": 1 }"""),
        ("Settings/Particles/Acid.json", """{ "$type": "ParticleSetting", "assetId": 92, "desiredScale": 1 }"""),
        ("Settings/BloodParticles.json", """
            { "$type": "BloodParticleSetting", "assetId": 93, "bloodParticle": { "assetId": "Settings/Particles/Blood" },
              "poisonParticle": { "assetId": "Settings/Particles/Poison" }, "acidParticle": { "assetId": "Settings/Particles/Acid" } }
            """),
    ];

    /// <summary>A host over <see cref="Files"/> (and any extra files).</summary>
    public static WeaveTestHost Host(params (string, string)[] extra) => new(files: [.. Files, .. extra]);

    /// <summary>A database over the host's content, loaded now.</summary>
    public static SettingsDatabase Loaded(WeaveTestHost host)
    {
        var db = new SettingsDatabase();
        // Initialize alone is not relied on to finish the load: one frame is run before IsLoaded
        // is checked.
        db.Initialize();
        host.Host.RunFrame();
        Assert.True(db.IsLoaded);
        // Messages logged during the load are dropped, so a test that reads the log sees only what
        // it caused itself.
        host.ClearLogs();
        return db;
    }
}
