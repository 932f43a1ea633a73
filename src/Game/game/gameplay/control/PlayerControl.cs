using BRASK.Input;
using Deepbite.Engine.InputSystem;

/// <summary>
/// The player's driver: its own copy of the "Shark" action map, whose stick moves and boost button
/// reach the controller from the moment it takes control until it loses it.
/// </summary>
public sealed class PlayerControl : VirtualPlayer
{
    readonly Action<InputAction.CallbackContext> m_onMove;
    readonly Action<InputAction.CallbackContext> m_onBoostStarted;
    readonly Action<InputAction.CallbackContext> m_onBoostCanceled;

    PlayerInput? inputActions;

    /// <summary>A player driver of <paramref name="controller"/>.</summary>
    public PlayerControl(VirtualController controller) : base(controller)
    {
        m_onMove = OnMove;
        m_onBoostStarted = _ => virtualController.ApplyBoostInputChange(true);
        m_onBoostCanceled = _ => virtualController.ApplyBoostInputChange(false);
    }

    /// <summary>The input this driver owns; null outside its time in control.</summary>
    public PlayerInput? InputActions => inputActions;

    /// <summary>Creates the input, subscribes to its actions and enables it.</summary>
    public override void OnTakeControl()
    {
        try
        {
            inputActions = new PlayerInput();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            Debug.LogError("PlayerControl :: the player's input can't be made: " + e.Message, virtualController);
            return;
        }
        var shark = inputActions.Shark;
        shark.Move.performed += m_onMove;
        shark.Move.canceled += m_onMove;
        shark.Boost.started += m_onBoostStarted;
        shark.Boost.canceled += m_onBoostCanceled;
        shark.AccelerometerMove.performed += m_onMove;
        inputActions.Enable();
    }

    /// <summary>Disables the input (ending any move or boost in progress), then disposes it.</summary>
    public override void OnLoseControl()
    {
        if (inputActions is null) return;
        inputActions.Disable();
        inputActions.Dispose();
        inputActions = null;
    }

    /// <summary>Switches the input on.</summary>
    public void Enable() => inputActions?.Enable();

    /// <summary>Switches the input off.</summary>
    public void Disable() => inputActions?.Disable();

    void OnMove(InputAction.CallbackContext context)
    {
        // A destroyed body can't take input any more.
        if (virtualController.IsDestroyed) return;
        virtualController.ApplyMovementInput(context.ReadValue<Vector2>());
    }
}
