namespace Deepbite.Engine.UI;

/// <summary>
/// A group fader: multiplies the alpha of everything below it, and can make its subtree
/// non-interactable or let pointer hits pass through it. Groups below one with
/// <see cref="ignoreParentGroups"/> don't inherit from groups above it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [Stored, StoredName("alpha")] float _alpha = 1f;
    [Stored, StoredName("interactable")] bool _interactable = true;
    [Stored, StoredName("blocksRaycasts")] bool _blocksRaycasts = true;
    [Stored, StoredName("ignoreParentGroups")] bool _ignoreParentGroups;

    /// <summary>Opacity applied to the subtree, 0..1 (NaN counts as 0).</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether selectables below accept input.</summary>
    public bool interactable { get => _interactable; set => _interactable = value; }

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>Stops groups above this one from applying.</summary>
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => _ignoreParentGroups = value; }

    /// <summary>
    /// Walks the enabled groups from <paramref name="go"/> upward and reports whether the subtree is
    /// interactable, blocks raycasts, and its combined alpha.
    /// </summary>
    internal static void Evaluate(GameObject go, out bool interactable, out bool blocksRaycasts, out float alpha)
    {
        interactable = true;
        blocksRaycasts = true;
        alpha = 1f;
        for (var t = go._transform; t is not null; t = t._parent)
        {
            var comps = t._gameObject!._components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsDestroyed || !g.EnabledFlag) continue;
                interactable &= g._interactable;
                blocksRaycasts &= g._blocksRaycasts;
                alpha *= g._alpha;
                if (g._ignoreParentGroups) stop = true;
            }
            if (stop) break;
        }
    }
}
