using Brask.Lattice.Weave;

/// <summary>The services records look up through the injector on first use: the settings database and the game clock.</summary>
internal static class SaveRecordServices
{
    /// <summary>The registered settings database (kept in <paramref name="cache"/> once found), or null.</summary>
    public static ISettingsDatabase? Settings(ref ISettingsDatabase? cache)
    {
        if (cache is { IsInitialized: true }) return cache;
        var injector = DependencyInjector.instance;
        if (injector.HasDependency<ISettingsDatabase>()) cache = injector.GetDependency<ISettingsDatabase>();
        return cache;
    }

    /// <summary>The game clock's unix seconds; the device clock while no clock is registered.</summary>
    public static long Now(ref ITimeProvider? cache)
    {
        if (cache is null)
        {
            var injector = DependencyInjector.instance;
            if (injector.HasDependency<ITimeProvider>()) cache = injector.GetDependency<ITimeProvider>();
        }
        if (cache is not null) return cache.CurrentTimeUnixTimestamp;
        var utc = Runtime.CurrentOrNull?.Time.UtcNow ?? DateTime.UtcNow;
        return AntiCheatTime.ToUnixSeconds(utc);
    }
}
