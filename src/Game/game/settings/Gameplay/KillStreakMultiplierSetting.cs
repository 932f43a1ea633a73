using BRASK.Common.Settings;

/// <summary>The kill streak's score multiplier by number of kills (the single setting <c>KillStreakMultiplierSettings</c>).</summary>
public class KillStreakMultiplierSetting : BaseSettingAsset
{
    /// <summary>One step of the streak: from <see cref="EatingStreak"/> kills on, the score multiplier is <see cref="Multiplier"/>.</summary>
    public struct Entry
    {
        public int EatingStreak;
        public float Multiplier;

        public Entry(int eatingStreak, float multiplier)
        {
            EatingStreak = eatingStreak;
            Multiplier = multiplier;
        }
    }

    /// <summary>Seconds without a kill after which the streak lapses.</summary>
    public float timeToReset = 2.5f;

    /// <summary>The steps, in ascending <see cref="Entry.EatingStreak"/>.</summary>
    public Entry[] multipliers = [];

    public float TimeToReset => timeToReset;

    public Entry[] Multipliers => multipliers;

    /// <summary>The multiplier of the last step, walking in order, not above <paramref name="killCount"/>; 1 before the first step.</summary>
    public float GetMultiplier(int killCount)
    {
        float result = 1f;
        foreach (var e in multipliers)
        {
            if (e.EatingStreak > killCount) break;
            result = e.Multiplier;
        }
        return result;
    }
}
