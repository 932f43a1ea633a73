/*
 * Guards against per-frame garbage in the UI. It builds a screen of laid-out buttons, rich text
 * labels, a filled image and a GuiPanel, runs it until warm, and then measures the bytes allocated
 * over three windows of 30 frames. Nothing on the screen changes meanwhile, so the quietest window
 * must show zero.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public class UiAllocationTests
{
    [Fact]
    public void Frames_of_an_unchanged_screen_allocate_nothing_once_warm()
    {
        using var ui = new UiTestHost();
        var panel = ui.Rect("Panel", size: new Vector2(400f, 600f));
        panel.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        for (int i = 0; i < 20; i++)
        {
            var b = ui.Button("B" + i, Vector2.Zero, parent: panel);
            b.gameObject.AddComponent<LayoutElement>().preferredHeight = 24f;
            var label = ui.Rect("Label", b.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero).gameObject.AddComponent<TextLabel>();
            label.text = "<b>Item</b> " + i;
        }
        var fill = ui.Image("Fill", new Vector2(100f, 100f), new Vector2(80f, 80f));
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0.3f;
        new GameObject("Tools").AddComponent<GuiPanel>().record = false;
        ui.Input.SetMousePosition(new Vector2(640f, 360f));
        // Layouts and meshes get built in these frames, so their one-time cost stays out of the
        // windows.
        ui.Frame(5);
        // A steady per-frame allocation shows in every window; a one-off (a runtime cache filling
        // while tests run in parallel) shows in at most one, so the quietest window must be 0.
        long quietest = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            // This counter covers the calling thread alone; work done on other threads would not
            // show.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.Frame(30);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        // Twenty button images, twenty labels and the filled image make 41, so a screen that drew
        // nothing cannot pass as free of allocations.
        Assert.True(ui.Rt.UI.DrawItems.Count > 40);
    }
}
