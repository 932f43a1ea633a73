namespace BRASK.SKR.Server
{
    /// <summary>How a login proves who the user is.</summary>
    public enum AuthMethod
    {
        Automatic = 0,
        Facebook = 1,
        GooglePlay = 2,
        AppleSignIn = 3,
        Weibo = 4,
        Email = 5,
        KorvanAccount = 6,
    }
}
