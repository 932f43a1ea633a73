using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.Lifecycle
{
    /// <summary>
    /// The boot scene's splash: fades its group in, holds, and reports its end once through
    /// <see cref="onAnimationFinished"/> (the boot scene connects it to the boot component), so the boot never waits
    /// the full time-out for an animation that is over. Runs on real time, so a paused game can't hold it.
    /// </summary>
    public sealed class SplashAnimation : MonoBehaviour
    {
        /// <summary>The group faded in (optional).</summary>
        public CanvasGroup? group;

        /// <summary>Seconds of the fade-in.</summary>
        public float fadeInSeconds = 0.6f;

        /// <summary>Seconds the splash stays after the fade.</summary>
        public float holdSeconds = 0.9f;

        /// <summary>Raised once, when the animation has ended.</summary>
        public GameEvent onAnimationFinished = new();

        float elapsed;
        bool finished;

        /// <summary>True once the end was reported.</summary>
        public bool Finished => finished;

        protected override void OnEnable()
        {
            if (!finished && group is { IsDestroyed: false }) group.alpha = fadeInSeconds > 0f ? 0f : 1f;
        }

        protected override void Update()
        {
            if (finished) return;
            elapsed += Time.unscaledDeltaTime;
            if (group is { IsDestroyed: false }) group.alpha = fadeInSeconds > 0f ? Math.Clamp(elapsed / fadeInSeconds, 0f, 1f) : 1f;
            if (elapsed < fadeInSeconds + holdSeconds) return;
            finished = true;
            onAnimationFinished.Invoke();
        }
    }
}
