using Deepbite.Engine.InputSystem;

namespace BRASK.Input
{
    /// <summary>
    /// Performed by <see cref="tapCount"/> short taps followed by a press that is held; the held press has no
    /// time limit and its release ends the action. A tap held longer than <see cref="tapTime"/>, or a gap
    /// between taps longer than <see cref="tapDelay"/>, cancels. The press point is also the release point.
    /// Registered under the name "TapAndHold".
    /// </summary>
    public sealed class TapAndHoldInteraction : IInputInteraction
    {
        /// <summary>The name bindings use.</summary>
        public const string Name = "TapAndHold";

        /// <summary>Longest tap in seconds; 0 or less: the input system's default tap time.</summary>
        public float tapTime;

        /// <summary>Longest gap between taps in seconds; 0 or less: the system's default multi-tap delay.</summary>
        public float tapDelay;

        /// <summary>Taps needed before the held press.</summary>
        public int tapCount = 2;

        /// <summary>Actuation that counts as pressed (and released below); 0 or less: the system's default.</summary>
        public float pressPoint;

        /// <summary>Where the interaction is.</summary>
        public enum TapPhase
        {
            None = 0,
            WaitingForNextRelease = 1,
            WaitingForNextPress = 2,
            Holding = 3,
        }

        TapPhase m_currentTapPhase;
        int m_currentTapCount;
        double m_currentTapStartTime;
        double m_lastTapReleaseTime;

        /// <summary>The current phase.</summary>
        public TapPhase Phase => m_currentTapPhase;

        /// <summary>Taps counted so far.</summary>
        public int TapsCounted => m_currentTapCount;

        /// <inheritdoc/>
        public void Process(ref InputInteractionContext context)
        {
            if (context.timerHasExpired)
            {
                context.Canceled();
                return;
            }
            bool actuated = context.ControlIsActuated(InputDefaults.PressPointOrDefault(pressPoint));
            double now = context.time;
            switch (m_currentTapPhase)
            {
                case TapPhase.None:
                    if (!actuated) break;
                    m_currentTapPhase = TapPhase.WaitingForNextRelease;
                    m_currentTapStartTime = now;
                    break;
                case TapPhase.WaitingForNextRelease:
                    if (actuated) break;
                    if (now - m_currentTapStartTime <= TapTime)
                    {
                        m_currentTapCount++;
                        m_lastTapReleaseTime = now;
                        m_currentTapPhase = TapPhase.WaitingForNextPress;
                    }
                    else context.Canceled();
                    break;
                case TapPhase.WaitingForNextPress:
                    if (!actuated) break;
                    if (m_currentTapCount < tapCount)
                    {
                        if (now - m_lastTapReleaseTime <= TapDelay)
                        {
                            m_currentTapPhase = TapPhase.WaitingForNextRelease;
                            m_currentTapStartTime = now;
                        }
                        else context.Canceled();
                    }
                    else
                    {
                        context.Started();
                        m_currentTapPhase = TapPhase.Holding;
                        context.PerformedAndStayPerformed();
                    }
                    break;
                case TapPhase.Holding:
                    if (!actuated) context.Canceled();
                    break;
            }
        }

        /// <inheritdoc/>
        public void Reset()
        {
            m_currentTapPhase = TapPhase.None;
            m_currentTapCount = 0;
            m_currentTapStartTime = 0;
            m_lastTapReleaseTime = 0;
        }

        double TapTime => tapTime > 0f ? tapTime : InputDefaults.TapTime;

        double TapDelay => tapDelay > 0f ? tapDelay : InputDefaults.MultiTapDelay;
    }
}
