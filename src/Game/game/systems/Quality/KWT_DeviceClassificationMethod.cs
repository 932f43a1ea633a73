/// <summary>
/// The device's performance rating from 0 to 1, reported to analytics only: a named phone's rating when the device's
/// model contains its model text, otherwise the mean of the memory, processor-count and graphics-memory ratings
/// (0 for the lowest graphics shader level). Computed at the first read and kept for the run.
/// </summary>
public static class KWT_DeviceClassificationMethod
{
    /// <summary>The resources path of the rating tables.</summary>
    public const string SettingsPath = "Settings/Quality/ReleaseDeviceQualitySettings";

    static readonly object s_lock = new();
    static float s_rating = -1f;

    /// <summary>The rating, computed once.</summary>
    public static float calculatedPerformanceRating
    {
        get
        {
            lock (s_lock)
            {
                if (s_rating < 0f) s_rating = Calculate(Resources.Load<DeviceQualitySettings>(SettingsPath), SystemInfo.deviceModel,
                    SystemInfo.systemMemorySize, SystemInfo.processorCount, SystemInfo.graphicsMemorySize, SystemInfo.graphicsShaderLevel);
                return s_rating;
            }
        }
    }

    /// <summary>The rating of a device with these facts over <paramref name="settings"/> (none: every table rates 1).</summary>
    public static float Calculate(DeviceQualitySettings? settings, string deviceModel, int systemMemoryMb, int processorCount, int graphicsMemoryMb, int shaderLevel)
    {
        if (settings is not null)
            foreach (var phone in settings.m_namedPhoneRatingList)
                if (phone is not null && !string.IsNullOrEmpty(phone.m_phoneModel) && deviceModel.Contains(phone.m_phoneModel, StringComparison.Ordinal))
                    return phone.m_rating;
        float memory = Rate(settings?.m_systemMemoryRatings, systemMemoryMb);
        float cores = Rate(settings?.m_cpuCoresRatings, processorCount);
        float graphics = Rate(settings?.m_gpuMemoryRatings, graphicsMemoryMb);
        float rating = (memory + cores + graphics) / 3f * (shaderLevel == 20 ? 0f : 1f);
        return Math.Clamp(rating, 0f, 1f);
    }

    static float Rate(List<DeviceQualitySettings.RatingBounds>? bounds, int value)
    {
        if (bounds is null) return 1f;
        foreach (var b in bounds)
            if (b is not null && b.m_boundary >= value) return b.m_rating;
        return 1f;
    }

    // Tests compute it again.
    internal static void ResetForTests()
    {
        lock (s_lock) s_rating = -1f;
    }
}
