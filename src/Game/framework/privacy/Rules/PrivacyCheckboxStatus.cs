namespace TernPrivacyCore
{
    /// <summary>The stored choice of one checkbox.</summary>
    public enum PrivacyCheckboxStatus
    {
        Undetermined = 0,
        Allowed = 1,
        Denied = 2,
    }
}
