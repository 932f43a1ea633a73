/*
 * Measures what a static screen costs, once through the UI rebuild alone and once through a whole
 * host frame. Setup builds five panels of controls under one scaled canvas, using Rect to create
 * and anchor each element, then runs the host until the screen has settled. Both benchmarks reuse
 * that host and change no widget, so Setup must finish first and Cleanup must come last.
 */
using BenchmarkDotNet.Attributes;
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Bench;

/// <summary>
/// A screen of about 200 widgets (buttons with labels, fills, toggles and sliders in layout groups)
/// that nothing changes: laying it out, checking every mesh and building the draw list should cost
/// time only, never allocations.
/// </summary>
[MemoryDiagnoser]
public class UiBench
{
    HeadlessHost _host = null!;
    string _dir = "";

    /// <summary>Widgets on the screen (graphics and controls).</summary>
    public int WidgetCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each set-up its own folder, so benchmark processes don't share data.
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-uibench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir });
        _host.Runtime.Log.Echo = false;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        canvasGo.AddComponent<GraphicRaycaster>();
        var root = (RectTransform)canvasGo.transform;

        for (int p = 0; p < 5; p++)
        {
            // Anchors split the canvas into five full-height columns; panel 2 spans 0.4 to 0.6 of
            // the width.
            var panel = Rect("Panel " + p, root, new Vector2(0.2f * p, 0f), new Vector2(0.2f * p + 0.2f, 1f));
            panel.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.2f, 0.3f, 0.9f);
            var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
            group.spacing = 6f;
            group.padding = new RectOffset(8, 8, 8, 8);
            // Rows ask for their height through LayoutElement instead of sharing out the spare
            // space. The 24 rows prefer 584 units, and 23 gaps of 6 plus 16 of padding bring the
            // column to 738.
            group.childForceExpandHeight = false;
            WidgetCount++;
            for (int i = 0; i < 8; i++)
            {
                var row = Rect("Button " + i, panel, Vector2.Zero, Vector2.Zero);
                var img = row.gameObject.AddComponent<Image>();
                row.gameObject.AddComponent<Button>().targetGraphic = img;
                row.gameObject.AddComponent<LayoutElement>().preferredHeight = 32f;
                var text = Rect("Label", row, Vector2.Zero, Vector2.One).gameObject.AddComponent<TextLabel>();
                text.text = "<b>Row</b> " + i + " of panel " + p;
                text.fontSize = 16f;
                text.alignment = TextAlignment.Center;
                WidgetCount += 3;
            }
            for (int i = 0; i < 8; i++)
            {
                var fill = Rect("Fill " + i, panel, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
                fill.type = Image.Type.Filled;
                // Even rows fill horizontally and odd ones radially, so both kinds of fill mesh
                // are covered, with amounts from 0 to 0.7.
                fill.fillMethod = i % 2 == 0 ? Image.FillMethod.Horizontal : Image.FillMethod.Radial360;
                fill.fillAmount = 0.1f * i;
                fill.gameObject.AddComponent<LayoutElement>().preferredHeight = 20f;
                WidgetCount++;
            }
            for (int i = 0; i < 4; i++)
            {
                var box = Rect("Toggle " + i, panel, Vector2.Zero, Vector2.Zero);
                var boxImg = box.gameObject.AddComponent<Image>();
                // The check mark's anchors run from 0.3 to 0.7 on both axes, covering the middle
                // 40% of the box.
                var check = Rect("Check", box, new Vector2(0.3f), new Vector2(0.7f)).gameObject.AddComponent<Image>();
                var toggle = box.gameObject.AddComponent<Toggle>();
                toggle.targetGraphic = boxImg;
                toggle.graphic = check;
                box.gameObject.AddComponent<LayoutElement>().preferredHeight = 24f;
                WidgetCount += 3;
            }
            for (int i = 0; i < 4; i++)
            {
                var bg = Rect("Slider " + i, panel, Vector2.Zero, Vector2.Zero);
                bg.gameObject.AddComponent<Image>();
                var fillRect = Rect("Fill", bg, Vector2.Zero, new Vector2(0.5f, 1f));
                fillRect.gameObject.AddComponent<Image>();
                var handle = Rect("Handle", bg, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
                // Both x anchors are 0.5, so the width comes from this 16 alone, while the y
                // anchors stretch the handle to the full height.
                handle.sizeDelta = new Vector2(16f, 0f);
                var handleImg = handle.gameObject.AddComponent<Image>();
                var slider = bg.gameObject.AddComponent<Slider>();
                slider.fillRect = fillRect;
                slider.handleRect = handle;
                slider.targetGraphic = handleImg;
                slider.value = 0.25f * i;
                bg.gameObject.AddComponent<LayoutElement>().preferredHeight = 18f;
                WidgetCount += 4;
            }
        }
        // Warm up: starts, layout, meshes, list growth and caches.
        _host.RunFrames(10);
        // Takes the path LayoutAndVertices measures once before timing starts.
        _host.Runtime.UI.RebuildNow();
    }

    static RectTransform Rect(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        // With no size delta the rectangle is exactly its anchor span. Equal anchors therefore
        // give it zero size until a layout group or the caller sizes it.
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>Layout, mesh checks and the draw list of the unchanged screen.</summary>
    [Benchmark]
    public int LayoutAndVertices()
    {
        var ui = _host.Runtime.UI;
        ui.RebuildNow();
        // Returning the count gives BenchmarkDotNet a result to consume.
        return ui.DrawItems.Count;
    }

    /// <summary>A whole headless frame with the screen (pointer raycast, navigation, fades, rebuild).</summary>
    [Benchmark]
    public void Frame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, since it was given this folder as its data folder. Only IOException
        // is swallowed after that; other failures still surface.
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
