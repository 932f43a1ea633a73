using System.Collections;
using Brask.Lattice.Utils;

namespace Brask.Lattice.Facet;

// Loading the scenes ahead of a push, hidden, with progress.
public abstract partial class StateConfiguration
{
    /// <summary>
    /// Starts loading the configuration's scenes in the background, hidden; poll <see cref="preloading"/>,
    /// <see cref="preloadProgress"/> and <see cref="isLoaded"/>.
    /// </summary>
    public void PreloadConfiguration() => Coroutines.PersistentHost.StartRoutine(PreloadScene());

    // A failing step (a misnamed scene, a broken scene file) must not leave the preload flag set: the
    // directors wait while it is, and would wait for ever. The error is logged and the wait ends; a
    // later push loads whatever is still missing.
    IEnumerator PreloadScene()
    {
        m_preloadProgress = 0;
        m_preloading = true;
        var steps = PreloadSteps();
        while (true)
        {
            bool moved;
            try
            {
                moved = steps.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError("Preloading the scenes of '" + name + "' failed: " + e.Message);
                break;
            }
            if (!moved) break;
            yield return steps.Current;
        }
        m_preloading = false;
    }

    IEnumerator PreloadSteps()
    {
        var scenes = GetScenesToLoad();
        for (int i = 0; i < scenes.Length; i++)
        {
            if (IsSceneLoaded(scenes[i])) continue;
            var op = StartLoad(scenes[i]);
            if (op is null)
            {
                Debug.LogError("Preloading '" + name + "': the scene '" + scenes[i] + "' can't be loaded.");
                continue;
            }
            while (!op.isDone)
            {
                m_preloadProgress = (int)Math.Round((op.progress + i) / scenes.Length * 100.0, MidpointRounding.ToEven);
                yield return null;
            }
            EnableAllScenes(false, false);
        }
        m_preloadProgress = 100;
    }
}
