namespace Brask.Lattice.Weave;

/// <summary>Makes the one binding controller of the process once the first scene has loaded.</summary>
public static class Initalisation
{
    static bool s_controllerMade;
    static WeaveController? s_controller;

    /// <summary>
    /// Makes the scene object "WeaveController" with its controller unless one was made already. A
    /// controller whose engine has shut down (and so was destroyed) counts as not made.
    /// </summary>
    public static void CreateWeaveController()
    {
        if (s_controllerMade && EngineObject.Exists(s_controller)) return;
        var go = new GameObject("WeaveController", typeof(WeaveController));
        s_controller = go.GetComponent<WeaveController>();
        s_controllerMade = true;
    }

    /// <summary>Forgets the controller made (tests).</summary>
    internal static void ResetForTests()
    {
        s_controllerMade = false;
        s_controller = null;
    }
}
