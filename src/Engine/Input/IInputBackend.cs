namespace Deepbite.Engine;

/// <summary>
/// A source of device state. Polled once per frame at the start of the frame; it writes the current
/// state of every device into the cleared <paramref name="frame"/> of <see cref="Poll"/>.
/// </summary>
public interface IInputBackend
{
    /// <summary>Writes the devices' current state (keys held, text typed since the last poll, mouse, gamepad).</summary>
    void Poll(InputSnapshot frame);
}
