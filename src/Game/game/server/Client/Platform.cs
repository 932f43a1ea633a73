namespace BRASK.SKR.Server
{
    /// <summary>The platform the user service is told the game runs on.</summary>
    public enum Platform
    {
        iOS = 0,
        Android = 1,
        Amazon = 2,
        PS4 = 3,
        PSVR = 4,
        Xbox = 5,
        Stage = 6,
    }
}
