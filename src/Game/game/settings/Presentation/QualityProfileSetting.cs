using BRASK.Common.Settings;

/// <summary>One device quality profile.</summary>
public class QualityProfileSetting : BaseSettingAsset
{
    /// <summary>Frame rate asked of the engine.</summary>
    public int targetFrameRate;

    /// <summary>On a taller screen, rendering is scaled to this height in pixels.</summary>
    public int maxResolutionHeight = 10000;

    public int antiAliasing;
    public ShadowQuality shadowQuality;
    public ShadowResolution shadowResolution;
    public int maximumLODLevel;
    public bool softParticles;
    public AnisotropicFiltering anisotropicFiltering;

    public int TargetFrameRate => targetFrameRate;

    public int MaxResolutionHeight => maxResolutionHeight;

    public int AntiAliasing => antiAliasing;

    public ShadowQuality ShadowQuality => shadowQuality;

    public ShadowResolution ShadowResolution => shadowResolution;

    public int MaximumLODLevel => maximumLODLevel;

    public bool SoftParticles => softParticles;

    public AnisotropicFiltering AnisotropicFiltering => anisotropicFiltering;
}
