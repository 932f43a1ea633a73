namespace BRASK.SKR.Server
{
    /// <summary>Where the login to the user service stands.</summary>
    public enum LoginState
    {
        LoggedOut = 0,
        InProgress = 1,
        Success = 2,
        Failed = 3,
    }
}
