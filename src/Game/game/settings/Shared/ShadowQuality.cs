/// <summary>Shadows a quality profile asks for: off, hard only, or all.</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
