/*
 * Keeps credentials in a dictionary, so a login test can seed them and read them back. Commit only
 * raises a counter and reports success, so a value is readable as soon as it is set, committed or
 * not.
 */
using BRASK.SKR.Server;

namespace Deepbite.Game.Tests.Server;

/// <summary>A credential store in memory that counts its commits.</summary>
internal sealed class MemoryCredentialStore : ICredentialStore
{
    public Dictionary<string, string> Values { get; } = new();
    public int Commits { get; private set; }

    public string GetString(string key) => Values.GetValueOrDefault(key, "");
    /// <summary>
    /// Text that does not parse as an int reads as 0 and does not throw.
    /// </summary>
    public int GetInt(string key) => int.TryParse(GetString(key), out int v) ? v : 0;
    public void SetString(string key, string value) => Values[key] = value;
    public void SetInt(string key, int value) => Values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public void Delete(string key) => Values.Remove(key);

    public bool Commit()
    {
        Commits++;
        return true;
    }
}
