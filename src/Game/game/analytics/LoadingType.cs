namespace BRASK.SKR.Analytics
{
    /// <summary>The loads whose duration is reported.</summary>
    public enum LoadingType
    {
        FirstStartToGDPR = 0,
        AppStartToMainMenu = 1,
        MenuToGameplay = 2,
        GameplayToMenu = 3,
    }
}
