namespace BRASK.SKR.Audio
{
    /// <summary>The sound groups the game uses (group ids of the sound engine).</summary>
    public static class AudioMixerGroups
    {
        /// <summary>Menu and level music; follows the music slider.</summary>
        public const string Music = "Music";
        /// <summary>Effects; follows the effects slider.</summary>
        public const string SFX = "SFX";
        /// <summary>The player's shark.</summary>
        public const string PlayerShark = "PlayerShark";
        /// <summary>Creatures and level pieces.</summary>
        public const string Gameplay = "Gameplay";
        /// <summary>Background beds.</summary>
        public const string Ambience = "Ambience";
    }
}
