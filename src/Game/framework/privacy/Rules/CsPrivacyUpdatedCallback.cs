namespace TernPrivacyCore
{
    /// <summary>The answer to <see cref="PrivacyManager.Initialize"/>: the region found and an error text (empty when the rules are known).</summary>
    public delegate void CsPrivacyUpdatedCallback(string locationIso, string error);
}
