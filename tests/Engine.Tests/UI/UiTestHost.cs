using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

/// <summary>
/// A headless host with a 1280×720 screen, an event system and one overlay canvas (1 pixel per unit),
/// plus helpers to build rectangles and widgets and to drive the scripted mouse and keyboard.
/// </summary>
internal sealed class UiTestHost : IDisposable
{
    readonly string _dir;

    public UiTestHost(bool withCanvas = true)
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 });
        Rt.Log.Echo = false;
        Rt.Log.MessageReceived += (m, _, t) =>
        {
            if (t is LogType.Error or LogType.Exception or LogType.Assert) Errors.Add(m);
        };
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        if (withCanvas) Canvas = AddCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public ScriptedInputBackend Input => Rt.Input.Scripted!;
    public List<string> Errors { get; } = new();
    public EventSystem EventSystem { get; }
    public Canvas Canvas { get; } = null!;
    public RectTransform Root => Canvas.rectTransform;

    public void Frame(int n = 1) => Host.RunFrames(n);

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when null) with point anchors at the centre by default.</summary>
    public RectTransform Rect(string name, Transform? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? position = null, Vector2? size = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent ?? Root, false);
        rt.anchorMin = anchorMin ?? new Vector2(0.5f);
        rt.anchorMax = anchorMax ?? rt.anchorMin;
        rt.pivot = pivot ?? new Vector2(0.5f);
        rt.sizeDelta = size ?? new Vector2(100f, 100f);
        rt.anchoredPosition = position ?? Vector2.Zero;
        return rt;
    }

    /// <summary>An image at a screen centre (overlay canvas at scale 1: anchored from the canvas centre).</summary>
    public Image Image(string name, Vector2 screenCentre, Vector2 size, Transform? parent = null)
    {
        var rt = Rect(name, parent, position: parent is null ? screenCentre - new Vector2(640f, 360f) : screenCentre, size: size);
        return rt.gameObject.AddComponent<Image>();
    }

    /// <summary>A button with an image at a screen centre, counting its clicks.</summary>
    public Button Button(string name, Vector2 screenCentre, Vector2? size = null, Transform? parent = null)
    {
        var img = Image(name, screenCentre, size ?? new Vector2(100f, 40f), parent);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        return b;
    }

    public void MoveMouse(Vector2 p)
    {
        Input.SetMousePosition(p);
        Frame();
    }

    /// <summary>Press and release at a screen point, one frame each.</summary>
    public void Click(Vector2 p)
    {
        Input.SetMousePosition(p);
        Input.PressMouse(0);
        Frame();
        Input.ReleaseMouse(0);
        Frame();
    }

    /// <summary>Presses a key for one frame, then releases it (one more frame).</summary>
    public void Tap(KeyCode key)
    {
        Input.Press(key);
        Frame();
        Input.Release(key);
        Frame();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
