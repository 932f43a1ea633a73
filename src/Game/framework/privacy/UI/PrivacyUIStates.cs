namespace Brask.Lattice.PrivacyUI
{
    /// <summary>The consent library's screen states.</summary>
    public static class PrivacyUIStates
    {
        /// <summary>State ids of the privacy screens (at the top of the 32-bit range, clear of the game's own states).</summary>
        public enum States
        {
            Menu_FullConsentFlow = 2147483547,
            Menu_FullConsentFlowNoAge = 2147483548,
            Popup_Confirmation = 2147483549,
            Menu_SimpleLegal = 2147483550,
            Popup_PrivacySettings = 2147483551,
            PrivacyUITest01 = 2147483637,
            PrivacyUITest02 = 2147483638,
            PrivacyUITest03 = 2147483639,
            PrivacyUITest04 = 2147483640,
        }
    }
}
