namespace Brask.Lattice.Facet;

/// <summary>One tween operation applied to a collection of tweens, in the collection's order.</summary>
public static class UITweenHelpers
{
    /// <summary>True when every tween has finished (also for none).</summary>
    public static bool HasTransitionFinished(this IEnumerable<UITweenBase> tweens)
    {
        foreach (var t in tweens)
            if (!t.FinishedTween()) return false;
        return true;
    }

    /// <summary>Jumps (<paramref name="instantJump"/>) or plays every tween to <paramref name="state"/>.</summary>
    public static void GoToState(this IEnumerable<UITweenBase> tweens, UITweenBase.TweenState state, bool instantJump)
    {
        if (instantJump) tweens.JumpTo(state);
        else tweens.TweenTo(state);
    }

    /// <summary>Jumps every tween to <paramref name="state"/>.</summary>
    public static void JumpTo(this IEnumerable<UITweenBase> tweens, UITweenBase.TweenState state)
    {
        foreach (var t in tweens) t.JumpTo(state);
    }

    /// <summary>Plays every tween towards <paramref name="state"/>.</summary>
    public static void TweenTo(this IEnumerable<UITweenBase> tweens, UITweenBase.TweenState state)
    {
        foreach (var t in tweens) t.TweenTo(state);
    }
}
