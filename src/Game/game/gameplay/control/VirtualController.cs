/// <summary>
/// The input relay of one body: holds the latest two-float move input (x along the path, y up) and the
/// boost button state, and announces every write, also when the value did not change.
/// </summary>
public sealed class VirtualController : MonoBehaviour
{
    /// <summary>Raised after every move write with the new input.</summary>
    public event Action<Vector2>? OnMoveInputChanged;

    /// <summary>Raised after every boost write with the button state.</summary>
    public event Action<bool>? OnBoostInputChanged;

    /// <summary>The last move input passed on.</summary>
    public Vector2 LastMoveInput { get; private set; }

    /// <summary>The last boost state passed on.</summary>
    public bool LastBoostInput { get; private set; }

    /// <summary>Stores the move input, then tells every listener.</summary>
    public void ApplyMovementInput(Vector2 direction)
    {
        LastMoveInput = direction;
        OnMoveInputChanged?.Invoke(direction);
    }

    /// <summary>Stores the boost state, then tells every listener.</summary>
    public void ApplyBoostInputChange(bool isPressed)
    {
        LastBoostInput = isPressed;
        OnBoostInputChanged?.Invoke(isPressed);
    }
}
