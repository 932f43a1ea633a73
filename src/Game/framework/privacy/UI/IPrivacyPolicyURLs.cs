namespace Brask.Lattice.PrivacyUI
{
    /// <summary>The legal pages the consent screens link to.</summary>
    public interface IPrivacyPolicyURLs
    {
        /// <summary>The privacy policy.</summary>
        string PrivacyPolicy { get; }

        /// <summary>The partner's privacy policy.</summary>
        string PrivacyPolicyWhiteLabel { get; }

        /// <summary>The end-user licence.</summary>
        string EULA { get; }

        /// <summary>The terms of use.</summary>
        string Terms { get; }

        /// <summary>The legal overview.</summary>
        string Legal { get; }

        /// <summary>The cookie policy.</summary>
        string Cookies { get; }
    }
}
