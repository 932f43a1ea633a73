namespace Brask.Lattice.Facet.Demo;

/// <summary>A screen of the screen-stack demonstration: an id and the scenes it is made of, the first being its root scene.</summary>
public sealed class ScreenDemoStateConfig : StateConfiguration
{
    [Stored] int m_stateId;
    [Stored] string[] m_scenes = [];

    /// <inheritdoc/>
    protected override int GetID() => m_stateId;

    /// <inheritdoc/>
    public override string[] GetScenesToLoad() => m_scenes;

    /// <inheritdoc/>
    public override string GetRootSceneName() => m_scenes.Length > 0 ? m_scenes[0] : "";

    /// <summary>A configuration made in code.</summary>
    public static ScreenDemoStateConfig Create(string name, int id, ExitBehviour exit, params string[] scenes)
    {
        var c = CreateInstance<ScreenDemoStateConfig>();
        c.name = name;
        c.m_stateId = id;
        c.m_scenes = scenes;
        c.OverrideExitBehaviour(exit);
        c.CacheID();
        return c;
    }
}
