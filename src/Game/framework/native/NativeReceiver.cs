using System.Globalization;
using Brask.Lattice.Weave;

namespace Brask.Lattice.NativeSupport;

/// <summary>
/// Receives the native side's messages on the "NativeSupport" object: a message box's answer arrives as its id, a
/// colon and the button's result text ("17:OK"), and calls the callback stored under that id once.
/// </summary>
public sealed class NativeReceiver : MonoBehaviour
{
    /// <summary>Message ids are whole numbers below this bound.</summary>
    public const int RandIdMultiplier = 1000;

    [NonStored] INativeMethods? nativeMethods;
    readonly Dictionary<int, OnMessageBoxClick> callbacks = new();

    /// <summary>The callbacks waiting for an answer, by message id.</summary>
    public IReadOnlyDictionary<int, OnMessageBoxClick> Callbacks => callbacks;

    protected override void Start()
    {
        var injector = DependencyInjector.instance;
        nativeMethods = injector.HasDependency<INativeSupport>() ? injector.GetDependency<INativeSupport>()?.NativeMethods : null;
        if (nativeMethods is null) Debug.LogError("NativeReceiver :: NativeMethods is null");
    }

    /// <summary>Shows a one-button message box and calls <paramref name="callback"/> with its answer.</summary>
    public void ShowMessageBoxWithCallback(string title, string message, OnMessageBoxClick callback)
    {
        int id = GenRandomMsgId();
        callbacks[id] = callback;
        Methods()?.ShowMessageBox(title, message, id);
    }

    /// <summary>Shows a two-button message box and calls <paramref name="callback"/> with its answer.</summary>
    public void ShowMessageBoxWithButtonsAndCallback(string title, string message, string okButton, string cancelButton, OnMessageBoxClick callback)
    {
        int id = GenRandomMsgId();
        callbacks[id] = callback;
        Methods()?.ShowMessageBoxWithButtons(title, message, okButton, cancelButton, id);
    }

    /// <summary>The native side's answer: "id:RESULT"; malformed answers and unknown ids are logged and dropped.</summary>
    public void MessageBoxClick(string result)
    {
        var parts = (result ?? "").Split(':');
        if (parts.Length != 2)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "NativeReceiver :: resultSplit length must be 2, actual length was {0}", parts.Length));
            return;
        }
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Debug.LogError("NativeReceiver :: Unable to parse value " + parts[0] + " to an int");
            return;
        }
        if (!callbacks.TryGetValue(id, out var callback))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "NativeReceiver :: Unable to find callback with an id of {0}", id));
            return;
        }
        Debug.Log("NativeReceiver :: MessageBoxClick callback (" + id + ":" + parts[1] + ")");
        callbacks.Remove(id);
        callback(parts[1] == "OK");
    }

    // Tests store a callback under a known id.
    internal void StoreCallback(int id, OnMessageBoxClick callback) => callbacks[id] = callback;

    INativeMethods? Methods()
    {
        if (nativeMethods is null)
        {
            var injector = DependencyInjector.instance;
            nativeMethods = injector.HasDependency<INativeSupport>() ? injector.GetDependency<INativeSupport>()?.NativeMethods : null;
        }
        return nativeMethods;
    }

    int GenRandomMsgId()
    {
        int id;
        do id = (int)(Rng.value * RandIdMultiplier);
        while (callbacks.ContainsKey(id));
        return id;
    }
}
