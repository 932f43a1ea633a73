namespace BRASK.SKR.Audio
{
    /// <summary>
    /// An entity's sound component: plays and stops the sounds of its own keys, as 3D sounds that follow
    /// the entity. Keys are the container names of the entity's sound collection.
    /// </summary>
    public interface IAudioComponent
    {
        /// <summary>Plays <paramref name="sfxKey"/> on the entity; <paramref name="scheduledTime"/> is a DSP-clock time (0: at once). An empty key plays nothing.</summary>
        void PlaySfx3D(string sfxKey, float scheduledTime);

        /// <summary>Stops every playing instance of <paramref name="sfxKey"/> with that fade. An empty key stops nothing.</summary>
        void StopSfx(string sfxKey, float fadeTime);
    }

    /// <summary>Sound keys of a breakable blocker.</summary>
    public interface IBlockerAudioComponent : IAudioComponent
    {
        string Hit { get; }
        string Shatter { get; }
    }

    /// <summary>Sound keys of a creature.</summary>
    public interface IEdibleAudioComponent : IAudioComponent
    {
        string Idle { get; }
        string Alert { get; }
        string Death { get; }
        string Pain { get; }
        string Attack { get; }
    }

    /// <summary>Sound keys of the player's shark.</summary>
    public interface ISharkAudioComponent : IAudioComponent
    {
        string Swim { get; }
        string SwimBeached { get; }
        string Hungry { get; }
        string Death { get; }
        string EatWaterLight { get; }
        string EatWaterMed { get; }
        string EatWaterHeavy { get; }
        string ExitWaterLight { get; }
        string ExitWaterMed { get; }
        string ExitWaterHeavy { get; }
        string ChompLight { get; }
        string ChompMed { get; }
        string ChompHeavy { get; }
        string EnterWaterLight { get; }
        string EnterWaterMed { get; }
        string EnterWaterHeavy { get; }
        string AttackTrigger { get; }
        string AttackLoop { get; }
        string TakingDamageLight { get; }
        string TakingDamageMed { get; }
        string TakingDamageHeavy { get; }
    }
}
