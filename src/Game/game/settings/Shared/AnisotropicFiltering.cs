/// <summary>Texture filtering of a quality profile.</summary>
public enum AnisotropicFiltering
{
    Disable = 0,
    Enable = 1,
    ForceEnable = 2,
}
