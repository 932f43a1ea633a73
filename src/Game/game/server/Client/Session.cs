namespace BRASK.SKR.Server
{
    /// <summary>
    /// The signed-in user's id and session token, which every session request carries. Set by a successful login and
    /// cleared by a confirmed logout. The token is a secret: never log it.
    /// </summary>
    public static class Session
    {
        /// <summary>The signed-in user's id; null when signed out.</summary>
        public static string? BraskID { get; set; }

        /// <summary>The session token; null when signed out.</summary>
        public static string? SessionToken { get; set; }

        /// <summary>Forgets both values.</summary>
        public static void Clear()
        {
            BraskID = null;
            SessionToken = null;
        }
    }
}
