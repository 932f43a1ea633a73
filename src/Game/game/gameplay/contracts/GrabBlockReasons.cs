/// <summary>The reasons for which the shark refuses to be grabbed.</summary>
public static class GrabBlockReasons
{
    /// <summary>A rush runs.</summary>
    public const string Rush = "rush";

    /// <summary>The remove-latchers ability holds the shark free while it boosts.</summary>
    public const string RemoveLatchersBoost = "remove-latchers boost";
}
