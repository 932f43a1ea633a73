/*
 * Checks how layout components size and place their children by reading rectangles back after a
 * frame. Each test builds its objects in a UiTestHost of its own, and Child supplies the
 * LayoutElement children for the vertical and horizontal cases. Results are read only after
 * ui.Frame(), so a changed property or active state needs another frame before it is asserted.
 * LocalIn turns a child's world corners into a rectangle in its parent's space, where y grows
 * upward.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// With the default flexibleWidth of -1 a child claims no share of spare width, as C shows in
    /// the horizontal test; its preferred width is fixed at 50.
    /// </summary>
    static RectTransform Child(UiTestHost ui, RectTransform parent, string name, float preferredHeight = -1f, float flexibleWidth = -1f)
    {
        var c = ui.Rect(name, parent);
        var le = c.gameObject.AddComponent<LayoutElement>();
        le.preferredHeight = preferredHeight;
        le.preferredWidth = 50f;
        le.flexibleWidth = flexibleWidth;
        return c;
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_and_a_fitter_sizes_it()
    {
        using var ui = new UiTestHost();
        var panel = ui.Rect("Panel", anchorMin: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f), size: new Vector2(300f, 10f));
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 5);
        group.spacing = 4f;
        group.childForceExpandHeight = false;
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = Child(ui, panel, "A", 30f);
        var b = Child(ui, panel, "B", 50f);
        var hidden = Child(ui, panel, "Hidden", 70f);
        hidden.gameObject.SetActive(false);
        var ignored = Child(ui, panel, "Ignored", 90f);
        ignored.GetComponent<LayoutElement>()!.ignoreLayout = true;
        ui.Frame();

        // Top padding 20, A 30, one gap of 4, B 50 and bottom padding 5 make 109. The inactive
        // child and the ignored one add neither height nor a gap.
        Assert.Equal(20f + 30f + 4f + 50f + 5f, panel.rect.height);
        // The width is 300 less 10 on each side, so the preferred 50 is stretched. Y is the bottom
        // edge measured from the panel's top: A ends at 20 + 30, B at 20 + 30 + 4 + 50.
        Assert.Equal(new Rect(10f, -50f, 280f, 30f), LocalIn(panel, a));
        Assert.Equal(new Rect(10f, -104f, 280f, 50f), LocalIn(panel, b));

        hidden.gameObject.SetActive(true);
        ui.Frame();
        Assert.Equal(109f + 4f + 70f, panel.rect.height);

        group.enabled = false;
        b.GetComponent<LayoutElement>()!.preferredHeight = 10f;
        ui.Frame();
        Assert.Equal(50f, b.rect.height); // a disabled group leaves its children alone
    }

    // The child's rectangle in the parent's local space (parent pivot at its top-left).
    static Rect LocalIn(RectTransform parent, RectTransform child)
    {
        var c = new Vector3[4];
        child.GetWorldCorners(c);
        // Corner 0 is the bottom left and corner 2 the top right, which is enough for an unrotated
        // child.
        var min = parent.InverseTransformPoint(c[0]);
        var max = parent.InverseTransformPoint(c[2]);
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    [Fact]
    public void A_horizontal_group_shares_extra_width_by_flexible_size()
    {
        using var ui = new UiTestHost();
        var row = ui.Rect("Row", size: new Vector2(400f, 40f));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        var a = Child(ui, row, "A", flexibleWidth: 1f);
        var b = Child(ui, row, "B", flexibleWidth: 3f);
        var c = Child(ui, row, "C");
        ui.Frame();
        // 400 - 3 × 50 preferred = 250 extra, shared 1:3.
        Assert.Equal(50f + 62.5f, a.rect.width, 3);
        Assert.Equal(50f + 187.5f, b.rect.width, 3);
        Assert.Equal(50f, c.rect.width, 3);
        // The outer edges span 112.5 + 237.5 + 50. Only a difference is taken, so the row's pivot
        // does not matter.
        Assert.Equal(400f, LocalIn(row, c).xMax - LocalIn(row, a).xMin + 0f, 2);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        using var ui = new UiTestHost();
        var box = ui.Rect("Grid", size: new Vector2(220f, 200f), pivot: new Vector2(0f, 1f));
        var grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(50f, 40f);
        grid.spacing = new Vector2(10f, 5f);
        var cells = Enumerable.Range(0, 5).Select(i => ui.Rect("Cell" + i, box)).ToArray();
        ui.Frame();
        // 220 wide fits 3 columns of 50 with 10 between (4 would need 230).
        Assert.Equal(new Rect(0f, -40f, 50f, 40f), LocalIn(box, cells[0]));
        Assert.Equal(new Rect(120f, -40f, 50f, 40f), LocalIn(box, cells[2]));
        // Index 4 is the second cell of the second row: x is 50 + 10, and its bottom edge lies 40
        // + 5 + 40 below the top.
        Assert.Equal(new Rect(60f, -85f, 50f, 40f), LocalIn(box, cells[4]));
    }

    [Fact]
    public void A_label_in_a_fitter_takes_its_wrapped_height()
    {
        using var ui = new UiTestHost();
        var rt = ui.Rect("Label", size: new Vector2(100f, 10f));
        var label = rt.gameObject.AddComponent<TextLabel>();
        label.fontSize = 20f;
        label.text = "aaa bbb ccc";
        // Only the height is fitted. The width stays 100 and makes the text wrap, and the initial
        // height of 10 is replaced.
        rt.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Frame();
        Assert.Equal(16f + 24f + 4f, rt.rect.height, 3);
    }
}
