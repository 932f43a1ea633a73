using BRASK.Common.Settings;

/// <summary>Growth bands of a run: band 1 begins at <see cref="initalMilestone"/>, every <see cref="interval"/> more starts the next.</summary>
public class GrowthSettings : BaseSettingAsset
{
    /// <summary>Growth at which band 1 begins.</summary>
    public int initalMilestone;

    /// <summary>Growth per further band; a value of 0 or less means no band beyond 1.</summary>
    public int interval;

    [NonStored] bool m_warnedInterval;

    /// <summary>
    /// 0 below the first milestone, else (growth - initalMilestone) / interval + 1 in 32-bit floating point,
    /// truncated. An interval of 0 or less (a broken patch) gives band 1 and is logged once.
    /// </summary>
    public int GetGrowthBand(float growth)
    {
        if (float.IsNaN(growth) || growth < initalMilestone) return 0;
        if (interval <= 0)
        {
            if (!m_warnedInterval)
            {
                m_warnedInterval = true;
                Debug.LogError($"{nameof(GrowthSettings)} {assetName}: interval {interval} is not above 0; growth stays in band 1.");
            }
            return 1;
        }
        float band = (growth - initalMilestone) / interval + 1f;
        return band >= int.MaxValue ? int.MaxValue : (int)band;
    }

    /// <summary>The growth at which a band starts: 0 below band 1, else initalMilestone + (band - 1) x interval.</summary>
    public int GetGrowthForBand(int band) => band < 1 ? 0 : initalMilestone + (band - 1) * interval;
}
