namespace Deepbite.Engine.InputSystem;

/// <summary>
/// Subscribers of one action notification. The array is replaced on change, so raising needs no
/// allocation and a handler may subscribe or unsubscribe while the notification runs.
/// </summary>
internal sealed class CallbackList
{
    Action<InputAction.CallbackContext>[] _items = Array.Empty<Action<InputAction.CallbackContext>>();

    public Action<InputAction.CallbackContext>[] Items => _items;

    public void Add(Action<InputAction.CallbackContext>? handler)
    {
        if (handler is null) return;
        var n = new Action<InputAction.CallbackContext>[_items.Length + 1];
        _items.CopyTo(n, 0);
        n[^1] = handler;
        _items = n;
    }

    /// <summary>Removes the last subscription equal to <paramref name="handler"/>.</summary>
    public void Remove(Action<InputAction.CallbackContext>? handler)
    {
        if (handler is null) return;
        int i = Array.LastIndexOf(_items, handler);
        if (i < 0) return;
        var n = new Action<InputAction.CallbackContext>[_items.Length - 1];
        Array.Copy(_items, 0, n, 0, i);
        Array.Copy(_items, i + 1, n, i, _items.Length - i - 1);
        _items = n;
    }

    public void Clear() => _items = Array.Empty<Action<InputAction.CallbackContext>>();
}
