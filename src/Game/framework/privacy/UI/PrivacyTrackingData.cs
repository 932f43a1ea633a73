namespace Brask.Lattice.PrivacyUI
{
    /// <summary>
    /// The consent as applied: analytics and marketing tracking. The consent manager owns one record and passes the
    /// same object with every change; a listener copies what it keeps.
    /// </summary>
    public sealed class PrivacyTrackingData
    {
        /// <summary>Analytics tracking is allowed.</summary>
        public bool analyticsTracking;

        /// <summary>Marketing tracking (attribution, advertising id) is allowed.</summary>
        public bool marketingTracking;
    }
}
