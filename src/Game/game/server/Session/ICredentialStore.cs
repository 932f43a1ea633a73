namespace BRASK.SKR.Server
{
    /// <summary>
    /// A private store for account credentials that lasts across runs. Values are secrets: an implementation never
    /// logs them and never keeps them in clear where other users can read them.
    /// </summary>
    public interface ICredentialStore
    {
        /// <summary>The text under <paramref name="key"/>; empty when missing.</summary>
        string GetString(string key);

        /// <summary>The whole number under <paramref name="key"/>; 0 when missing.</summary>
        int GetInt(string key);

        /// <summary>Sets a text (kept after <see cref="Commit"/>).</summary>
        void SetString(string key, string value);

        /// <summary>Sets a whole number (kept after <see cref="Commit"/>).</summary>
        void SetInt(string key, int value);

        /// <summary>Removes an entry (kept after <see cref="Commit"/>).</summary>
        void Delete(string key);

        /// <summary>Writes the changes; false when they could not be kept (they stay for this run).</summary>
        bool Commit();
    }
}
