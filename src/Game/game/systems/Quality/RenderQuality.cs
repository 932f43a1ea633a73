/// <summary>
/// The render settings of one quality level as the renderer reads them: frame rate, the share of the screen's height
/// the 3D view is drawn at, and the switches of the level's profile and effects.
/// </summary>
public readonly record struct RenderQuality(
    int Level,
    int TargetFrameRate,
    float RenderScale,
    int AntiAliasing,
    ShadowQuality ShadowQuality,
    ShadowResolution ShadowResolution,
    int MaximumLODLevel,
    bool SoftParticles,
    AnisotropicFiltering AnisotropicFiltering,
    string DetailKeyword,
    bool Bloom,
    bool DepthOfField,
    bool ColorAdjustments,
    bool AmbientOcclusion);
