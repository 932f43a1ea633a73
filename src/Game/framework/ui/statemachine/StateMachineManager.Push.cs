/*
 * Carries one queued configuration at a time from request to a shown state, with the current phase
 * held in m_transitioningState. With a live previous state the path runs DisablingInput,
 * TransitioningOut, WaitingForDisplayReady, TransitioningIn, EnablingInput and back to
 * WaitingForTransition; without one the first two are skipped. Each handler either sets the next
 * phase or returns to wait for a later tick. The old states are settled in WaitingForDisplayReady,
 * before the new one joins the stack, and m_previousState and m_currentState carry the two sides
 * of the push across frames.
 */
using Debug = Deepbite.Engine.Debug;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;

namespace Brask.Lattice.Facet;

// The phases of one push, stepped by the per-frame tick.
public sealed partial class StateMachineManager
{
    /// <summary>Per-frame tick: steps the running push until a step leaves the phase unchanged.</summary>
    void OnUpdate()
    {
        TransitioningState before;
        // Phases that need no waiting run in the same frame; a handler that waits leaves the phase
        // alone, which ends the loop.
        do
        {
            before = m_transitioningState;
            UpdateState();
        }
        while (m_transitioningState != before);
    }

    void UpdateState()
    {
        switch (m_transitioningState)
        {
            case TransitioningState.DisablingInput: EnableInput(false); break;
            case TransitioningState.TransitioningOut: CheckTranstionComplete(true); break;
            case TransitioningState.WaitingForDisplayReady: UpdateDisplayReady(); break;
            case TransitioningState.TransitioningIn: CheckTranstionComplete(false); break;
            case TransitioningState.EnablingInput: EnableInput(true); break;
            case TransitioningState.WaitingForTransition: BeginNextTransition(); break;
        }
    }

    void BeginNextTransition()
    {
        if (m_pushQueue.Count == 0) return;
        // A state whose scene was unloaded behind the manager's back counts as none.
        m_previousState = EngineObject.Exists(m_currentState) ? m_currentState : null;
        // Null tells UpdateDisplayReady that the new state still has to be found in its scene.
        m_currentState = null;
        // PushState inserts at index 0, so the oldest request is the last element: pushing A then
        // B gives [B, A], and A runs first.
        var config = m_pushQueue[^1];
        m_pushQueue.RemoveAt(m_pushQueue.Count - 1);
        m_currentTransitioningOrActiveConfiguration = config;
        if (m_previousState is null)
        {
            config.LoadScenes();
            m_transitioningState = TransitioningState.WaitingForDisplayReady;
        }
        else
        {
            // Loading is held back here until the previous state has finished leaving.
            m_transitioningState = TransitioningState.DisablingInput;
        }
    }

    void EnableInput(bool enable)
    {
        var config = m_currentTransitioningOrActiveConfiguration!;
        if (!enable)
        {
            var prev = m_previousState!;
            prev.EnableInput(false);
            m_transitioningState = TransitioningState.TransitioningOut;
            var prevConfig = prev.currentConfiguration;
            bool prevJump = prevConfig is { isJumpSequence: true };
            bool keepVisible = config.previousStateExitBehviour == Exit.DisableInput;
            // A state passed through in a jump was left switched off; it shows again under a popup.
            if (prevJump && keepVisible) prev.PostPushConfiguration(false);
            // The out transition is skipped for a state that stays visible under the new one, and
            // for a jump step that was never shown.
            prev.Transition(false, keepVisible || prevJump);
            // Cleared only after prevJump has been read, so a later ordinary push of this
            // configuration is not treated as a jump step.
            if (prevConfig is not null) prevConfig.isJumpSequence = false;
        }
        else
        {
            // A request that arrived during the push keeps input off; it starts right away.
            if (m_pushQueue.Count == 0) m_currentState?.EnableInput(true);
            m_transitioningState = TransitioningState.WaitingForTransition;
        }
        if (m_backCount > 0) m_backCount--;
    }

    void CheckTranstionComplete(bool transitionOut)
    {
        if (transitionOut)
        {
            var prev = m_previousState;
            // A previous state destroyed meanwhile counts as gone; waiting for its display state
            // could hold up the push for ever.
            if (EngineObject.Exists(prev) && prev!.displayState != State.DisplayState.TransitionedOut) return;
            m_currentTransitioningOrActiveConfiguration!.LoadScenes();
            m_transitioningState = TransitioningState.WaitingForDisplayReady;
            return;
        }
        var cur = m_currentState;
        if (cur is null || cur.displayState != State.DisplayState.TransitionedIn) return;
        m_transitioningState = TransitioningState.EnablingInput;
        EnableInput(true);
    }

    void UpdateDisplayReady()
    {
        var config = m_currentTransitioningOrActiveConfiguration!;
        if (!config.isLoaded) return;
        // The lookup and PrePushConfiguration run once per push; later ticks find m_currentState
        // set and only wait for it to be ready.
        if (m_currentState is null)
        {
            config.GetRootScene().GetRootGameObjects(m_rootObjects);
            SetCurrentStateObject(m_rootObjects);
            m_rootObjects.Clear();
            if (m_currentState is null)
            {
                Debug.LogError("Cannot find a root object for the new state");
                return;
            }
            m_currentState.PrePushConfiguration(config);
        }
        var cur = m_currentState;
        // A jump step does not wait for readiness, as it is passed through without being shown.
        if (!config.isJumpSequence && cur.displayState != State.DisplayState.ReadyToDisplay) return;

        SettleStack(config, cur);
        cur.PostPushConfiguration(config.isJumpSequence && config.previousStateExitBehviour != Exit.DisableInput);
        // When settling has popped back to this id, it is already on top and is not added twice:
        // with ids [1, 2, 3], pushing 2 leaves [1, 2].
        if (m_currentStack.Count == 0 || m_currentStack[^1].GetID<int>() != cur.GetID<int>()) m_currentStack.Add(cur);
        // Needs the state on the stack already: position 2 with offset 10 gives its second scene
        // depth 21, while an unstacked state would count as position -1.
        config.ConfigureCameras();
        PrintStack();
        config.SetOnStatePushTime(StopAndPrintStatePushTimeStopwatch());

        var prev = m_previousState;
        bool skip = prev is null
            || prev.currentConfiguration is { previousStateExitBehviour: Exit.DisableInput }
            || config.isJumpSequence;
        cur.Transition(true, skip);
        m_transitioningState = TransitioningState.TransitioningIn;
    }

    void SettleStack(StateConfiguration config, State cur)
    {
        var prev = m_previousState;
        if (config.previousStateExitBehviour == Exit.ClearStack)
        {
            // Passing false keeps the queued requests and the running push alive while the stack
            // is emptied.
            ClearStack(Exit.Unload, false);
        }
        else if (prev is not null && prev.stateType == State.StateType.Popup && cur.stateType == State.StateType.Screen)
        {
            // Leaving a popup for a screen drops the popups above the nearest screen: from [screen
            // 1, popup 2], pushing screen 3 pops 2 and ends as [1, 3].
            var target = TopmostWithId(cur.GetID<int>()) ?? TopmostScreen();
            if (target is not null)
            {
                PopUntilState(target.currentConfiguration);
            }
            else
            {
                m_currentStack.Clear();
                Debug.LogError("Couldnt pop back to a screen state, did you start the game on a popup?\nClearing stack to start from screen now pushed");
            }
        }
        else if (cur.stateType == State.StateType.Popup && GetPositionInStack(config) >= 0)
        {
            // Tested before the DisableInput case, which pops nothing and would let the popup be
            // stacked a second time.
            PopUntilState(config);
        }
        else if (config.previousStateExitBehviour == Exit.DisableInput)
        {
            if (EngineObject.Exists(prev)) prev!.PopState(Exit.DisableInput);
        }
        else
        {
            PopUntilState(config);
        }
    }

    void PopUntilState(StateConfiguration? configuration)
    {
        if (configuration is null)
        {
            PrintStack();
            return;
        }
        var target = TopmostWithId(configuration.GetID<int>());
        if (target is not null)
        {
            // The target itself stays stacked; destroyed states above it are removed too, but get
            // no PopState call.
            while (m_currentStack.Count > 0 && !ReferenceEquals(m_currentStack[^1], target))
            {
                var top = m_currentStack[^1];
                PopStateFromStack(top);
                if (EngineObject.Exists(top)) top.PopState(Exit.Unload);
            }
            if (configuration.previousStateExitBehviour == Exit.DisableInput
                && target.displayState == State.DisplayState.ReadyToDisplay
                && !target.DontEnableIfVisable)
                target.PopState(Exit.Disable);
        }
        else if (m_previousState is { } prev && EngineObject.Exists(prev))
        {
            // The id is not stacked, so only the previous state is affected: Unload takes it off
            // the stack, Disable leaves it there.
            var behaviour = m_currentTransitioningOrActiveConfiguration!.previousStateExitBehviour;
            if (behaviour == Exit.Unload && m_currentStack.Count > 0) PopStateFromStack(prev);
            prev.PopState(behaviour);
        }
        PrintStack();
    }

    /// <summary>
    /// Removes the last element whatever is passed, so the caller must pass the top state and make
    /// sure the stack is not empty.
    /// </summary>
    void PopStateFromStack(State state)
    {
        if (EngineObject.Exists(state)) state.PrePopConfiguration();
        m_currentStack.RemoveAt(m_currentStack.Count - 1);
    }

    State? TopmostWithId(int id)
    {
        for (int i = m_currentStack.Count - 1; i >= 0; i--)
            if (m_currentStack[i].GetID<int>() == id) return m_currentStack[i];
        return null;
    }

    State? TopmostScreen()
    {
        for (int i = m_currentStack.Count - 1; i >= 0; i--)
            if (EngineObject.Exists(m_currentStack[i]) && m_currentStack[i].stateType == State.StateType.Screen) return m_currentStack[i];
        return null;
    }
}
