using BRASK.Common.Settings;
using BRASK.Tweening;

/// <summary>The floating score texts and the HUD score counter (the single setting <c>PointsTextSettings</c>).</summary>
public class PointsTextGeneralSetting : BaseSettingAsset
{
    /// <summary>Most score texts shown at once.</summary>
    public int maxDisplayedTexts = 20;

    /// <summary>Speed at which overlapping texts push apart.</summary>
    public float preventOverlapSpeed = 50f;

    /// <summary>Seconds a text takes to fly to the score counter.</summary>
    public float flyToScoreDuration = 1f;

    /// <summary>Easing of that flight.</summary>
    public Ease flyToScoreEase = Ease.InBack;

    /// <summary>Shake of the counter when a text arrives.</summary>
    public ShakeSettings scoreCounterShake = new(0.25f, 0.15f, 50f, 90f);

    public int MaxDisplayedTexts => maxDisplayedTexts;

    public float PreventOverlapSpeed => preventOverlapSpeed;

    public float FlyToScoreDuration => flyToScoreDuration;

    public Ease FlyToScoreEase => flyToScoreEase;

    public ShakeSettings ScoreCounterShake => scoreCounterShake;
}
