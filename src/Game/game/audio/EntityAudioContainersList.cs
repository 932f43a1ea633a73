namespace BRASK.SKR.Audio
{
    /// <summary>The sound keys an entity's sound fields are filled from, matched against container names.</summary>
    public static class EntityAudioContainersList
    {
        /// <summary>Keys of the shark's sounds.</summary>
        public static readonly string[] SharkAudioKeys =
        [
            "swim", "beached", "hungry", "death",
            "enterwater_light", "enterwater_med", "enterwater_heavy",
            "exitwater_light", "exitwater_med", "exitwater_heavy",
            "chomp_light", "chomp_med", "chomp_heavy",
            "eatwater_light", "eatwater_med", "eatwater_heavy",
            "attack_trigger", "attack_loop",
            "takingdamage_light", "takingdamage_medium", "takingdamage_heavy",
        ];

        /// <summary>Keys of a creature's sounds.</summary>
        public static readonly string[] EdiblesAudioKeys = ["idle", "alert", "death", "pain", "attack"];

        /// <summary>Keys of a biome blocker's sounds.</summary>
        public static readonly string[] BiomeBlockerAudioKeys = ["hit", "shatter"];
    }
}
