/*
 * Loads small JSON scenes through the spawner test host and checks which condition classes may be
 * created from a $type name. Scene wraps one condition in the surrounding text, and each test
 * loads the result additively and then looks for the SpawnerScene it should have produced. A
 * permitted class is kept when its modifier flag is set, while a refused one costs the whole
 * component and leaves an error in the log.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

/// <summary>A spawner condition class the content may name.</summary>
[ContentType]
public sealed class TestNeverCondition : ISpawnerBehaviourCondition
{
    public bool Evaluate() => false;
}

/// <summary>Spawner conditions are stored with their class, resolved only through the content type allow-list.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SpawnerConditionContentTests
{
    /// <summary>
    /// With two dollar signs a single brace is literal JSON, and only the doubled braces insert the
    /// condition.
    /// </summary>
    static string Scene(string condition) => $$"""
        { "roots": [ { "name": "Spawners", "components": [ { "$type": "SpawnerScene", "enemySpawners": [ {
            "setting": { "assetId": 10 },
            "spawnerBehaviourData": { "Modifiers": ["CanSpawn", "CanSpawnThisSession"], "canSpawn": {{condition}},
                                      "canSpawnOnScreen": { "$type": "TestNeverCondition" } } } ] } ] } ] }
        """;

    [Fact]
    public void AnAllowedConditionLoadsAndAnUnflaggedOneIsDropped()
    {
        using var h = new SpawnHost(("Scenes/Conditions.json", Scene("""{ "$type": "TestNeverCondition" }""")));
        SceneManager.LoadScene("Conditions", LoadSceneMode.Additive);
        var record = Assert.Single(EngineObject.FindFirstObjectOfType<SpawnerScene>()!.enemySpawners);
        Assert.IsType<TestNeverCondition>(record.spawnerBehaviourData.canSpawn);
        Assert.False(record.BehaviourData.CanSpawn);
        // TestNeverCondition is permitted here too, but Modifiers lacks CanSpawnOnScreen, so
        // loading leaves null.
        Assert.Null(record.spawnerBehaviourData.canSpawnOnScreen);
    }

    [Theory]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""")]
    [InlineData("""{ "$type": "SpawnerSettings" }""")]
    public void AClassOutsideTheAllowListOrOfAnotherKindIsRefused(string condition)
    {
        using var h = new SpawnHost(("Scenes/Conditions.json", Scene(condition)));
        SceneManager.LoadScene("Conditions", LoadSceneMode.Additive);
        Assert.Null(EngineObject.FindFirstObjectOfType<SpawnerScene>());
        Assert.Contains(h.Weave.Logs, l => l.type == LogType.Error && l.message.Contains("canSpawn"));
    }
}
