using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Whether the device's back key went down this frame. With a running event system that sends
/// navigation events, that is its back request (Escape or a gamepad's east button that no cancel
/// handler used); without one, the keyboard's Escape key.
/// </summary>
internal static class BackKey
{
    static readonly Action<BaseEventData> s_onBack = OnBack;
    static EventSystem? s_system;
    static int s_frame = -1;

    public static bool WentDown()
    {
        var es = EventSystem.current;
        if (es is null || !es.isActiveAndEnabled || !es.sendNavigationEvents) return EscapeDown();
        if (ReferenceEquals(es, s_system)) return s_frame == Time.frameCount;
        // A new event system: listen from now on; this frame's press is read from the keyboard.
        if (s_system is not null) s_system.backPressed -= s_onBack;
        s_system = es;
        s_frame = -1;
        es.backPressed += s_onBack;
        return EscapeDown();
    }

    static bool EscapeDown() => Input.keyboardPresent && Input.GetKeyDown(KeyCode.Escape);

    static void OnBack(BaseEventData data) => s_frame = Time.frameCount;
}
