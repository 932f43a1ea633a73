using Brask.Lattice.Facet;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The configuration asset of one of the game's screen states: its id, the scenes it loads, the scene whose root
    /// holds the state component and the scene to make active (the root scene when left empty).
    /// </summary>
    public class BaseStateConfig : StateConfiguration
    {
        [Stored] UIStates.States m_statename = UIStates.States.SplashLoader;
        [Stored] string[] m_scenes = [];
        [Stored] string m_rootScene = "";
        [Stored] string m_activeScene = "";

        /// <summary>The state's id as stored.</summary>
        protected override int GetID() => (int)m_statename;

        /// <summary>The scenes the state loads.</summary>
        public override string[] GetScenesToLoad() => m_scenes ?? [];

        /// <summary>The scene whose root holds the state component.</summary>
        public override string GetRootSceneName() => m_rootScene ?? "";

        /// <summary>The scene to make the engine's active scene: the stored one, or the root scene when none is stored.</summary>
        public string GetActiveSceneName() => string.IsNullOrEmpty(m_activeScene) ? GetRootSceneName() : m_activeScene;
    }
}
