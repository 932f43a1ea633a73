using Brask.Lattice.Facet;

/// <summary>The screen configurations the run pushes by itself, looked up in the build's resources.</summary>
internal static class RunScreenStates
{
    /// <summary>The in-game pause menu.</summary>
    public static readonly string[] PauseMenu = ["UI State Configs/IngameOptions", "UI/States/InGameOptions"];

    /// <summary>The results screen.</summary>
    public static readonly string[] Results = ["UI State Configs/Results", "UI/States/Results"];

    /// <summary>The first configuration found at <paramref name="paths"/>, or null.</summary>
    public static StateConfiguration? Load(string[] paths)
    {
        foreach (var path in paths)
            if (Resources.Load<StateConfiguration>(path) is { } config) return config;
        return null;
    }
}
