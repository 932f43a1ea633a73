namespace BRASK.SKR.Analytics
{
    /// <summary>The analytics service's environments.</summary>
    public enum VIREOEnvironment
    {
        UAT = 0,
        PROD = 1,
    }
}
