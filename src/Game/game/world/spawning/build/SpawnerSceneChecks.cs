/// <summary>
/// The level build's checks of a spawner scene, run over shipped content: what the build steps would fix or
/// refuse (records off their path, bounds away from their spawner, population minimums above maximums, bands out
/// of order, records without a creature or template, biomes without a player start).
/// </summary>
public static class SpawnerSceneChecks
{
    /// <summary>How far (horizontally) a record may stand from its path before it counts as not snapped.</summary>
    public const float SnapTolerance = 0.5f;

    /// <summary>Every problem of <paramref name="scene"/>'s records; empty when the scene is ready to ship.</summary>
    public static List<string> Check(SpawnerScene scene, IReadOnlyList<Spline> splines, IEnumerable<Biome> requiredBiomes)
    {
        var problems = new List<string>();
        for (int i = 0; i < scene.enemySpawners.Count; i++)
        {
            var r = scene.enemySpawners[i];
            string where = $"enemySpawners[{i}]";
            if (r is null)
            {
                problems.Add(where + " is empty");
                continue;
            }
            if (r.PrefabId == 0) problems.Add($"{where} names no edible setting (id {r.setting.AssetId})");
            else if (r.Prefab is null) problems.Add($"{where}: edible setting {r.PrefabId} has no template");
            if (r.Bounds.extents.X <= 0f || r.Bounds.extents.Y <= 0f || r.Bounds.extents.Z <= 0f) problems.Add(where + " has an empty screen box");
            if (Vector3.DistanceSquared(r.Bounds.center, r.Position) > 1e-4f) problems.Add(where + "'s screen box is not centred on the spawner");
            var entries = r.growthBandSpawnerDatas ?? [];
            if (entries.Length == 0) problems.Add(where + " has no growth-band entries");
            for (int b = 0; b < entries.Length; b++)
            {
                var e = entries[b];
                if (e is null)
                {
                    problems.Add($"{where}.growthBandSpawnerDatas[{b}] is empty");
                    continue;
                }
                if (b > 0 && entries[b - 1] is { } previous && previous.GrowthBand >= e.GrowthBand)
                    problems.Add($"{where}.growthBandSpawnerDatas[{b}] is not above the band before it");
                if (e.Population.MinSpawns > e.Population.MaxSpawns)
                    problems.Add($"{where}.growthBandSpawnerDatas[{b}] spawns at least {e.Population.MinSpawns} but at most {e.Population.MaxSpawns}");
                if (e.RespawnTime < 0f) problems.Add($"{where}.growthBandSpawnerDatas[{b}] has a negative respawn time");
            }
            if (splines.Count > 0)
            {
                SnapToSplineHelper.FindClosestSpline(splines, r.Position, out var closest, out _);
                float dx = closest.X - r.Position.X, dz = closest.Z - r.Position.Z;
                if (dx * dx + dz * dz > SnapTolerance * SnapTolerance) problems.Add(where + " is not on its path");
            }
        }
        foreach (var biome in requiredBiomes)
        {
            bool found = false;
            for (int i = 0; i < scene.playerSpawners.Count && !found; i++) found = scene.playerSpawners[i]?.Biome == biome;
            if (!found) problems.Add($"no player spawner for {biome}");
        }
        return problems;
    }
}
