/// <summary>The biomes of levels, blockers, the session and the player save.</summary>
public enum Biome
{
    Biome1 = 0,
    Biome2 = 1,
}
