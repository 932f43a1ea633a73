/*
 * Reports the size a grid of equal cells needs, then places each child in its cell. The horizontal
 * input pass gathers the children into the inherited rectChildren, so it must run before the other
 * passes, which only read that list. The vertical input pass reads the group's current width when
 * the constraint is Flexible, so the width must be set by then. Both placing passes go through
 * SetCellsAlongAxis, which works out the whole grid but writes only the requested axis.
 */
namespace Deepbite.Engine.UI;

/// <summary>Lays its children in a grid of equal cells, filling rows or columns first from a chosen corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first cell sits in.</summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

    /// <summary>Which way cells fill first.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>How the column or row count is chosen.</summary>
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    [Stored, StoredName("startCorner")] Corner _startCorner = Corner.UpperLeft;
    [Stored, StoredName("startAxis")] Axis _startAxis = Axis.Horizontal;
    [Stored, StoredName("cellSize")] Vector2 _cellSize = new(100f, 100f);
    [Stored, StoredName("spacing")] Vector2 _spacing;
    [Stored, StoredName("constraint")] Constraint _constraint = Constraint.Flexible;
    /// <summary>
    /// The setter keeps this at 1 or more, and the layout code clamps it again at each use because
    /// a value stored in the field directly bypasses the setter; zero would otherwise be a divisor.
    /// </summary>
    [Stored, StoredName("constraintCount")] int _constraintCount = 2;

    /// <summary>Corner of the first cell.</summary>
    public Corner startCorner { get => _startCorner; set => _startCorner = value; }
    /// <summary>Fill rows (horizontal) or columns (vertical) first.</summary>
    public Axis startAxis { get => _startAxis; set => _startAxis = value; }
    /// <summary>Size of every cell.</summary>
    public Vector2 cellSize { get => _cellSize; set => _cellSize = value; }
    /// <summary>Space between cells.</summary>
    public Vector2 spacing { get => _spacing; set => _spacing = value; }
    /// <summary>Flexible, fixed columns or fixed rows.</summary>
    public Constraint constraint { get => _constraint; set => _constraint = value; }
    /// <summary>The fixed column or row count (at least 1).</summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills rectChildren, so the count below must be read after it.
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minCols, prefCols;
        // With fixed rows, 7 children in 3 rows give 2.33, rounded up to 3 columns; the 0.001
        // keeps a rounding error just above a whole number from adding one. Flexible asks for at
        // least one column and prefers a near-square grid, so 10 children prefer 4 columns.
        if (_constraint == Constraint.FixedColumnCount) minCols = prefCols = Math.Max(1, _constraintCount);
        else if (_constraint == Constraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(n / (float)Math.Max(1, _constraintCount) - 0.001f);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        // Each column counts one spacing and the surplus last one is taken off: 3 columns of 100
        // with spacing 10 need 3 * 110 - 10 = 320 plus padding. The -1 means no opinion on
        // flexible size.
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.X + _spacing.X) * minCols - _spacing.X,
            padding.horizontal + (_cellSize.X + _spacing.X) * prefCols - _spacing.X,
            -1f, 0);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int rows;
        if (_constraint == Constraint.FixedColumnCount) rows = (int)MathF.Ceiling(n / (float)Math.Max(1, _constraintCount) - 0.001f);
        else if (_constraint == Constraint.FixedRowCount) rows = Math.Max(1, _constraintCount);
        else
        {
            float width = rectTransform.rect.width;
            // One spacing is added to the width because the last column has none after it: 320
            // free with cells of 100 and spacing 10 gives 330 / 110 = 3 columns.
            int cols = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            rows = (int)MathF.Ceiling(n / (float)cols);
        }
        // Min and preferred are the same, so the grid never offers to be shorter than its rows.
        float h = padding.vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(h, h, -1f, 1);
    }

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        var r = rectTransform.rect;
        int cellsX, cellsY;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellsX = Math.Max(1, _constraintCount);
            cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellsY = Math.Max(1, _constraintCount);
            cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
        }
        else
        {
            // A cell step of zero or less can't be divided by, so the count becomes unlimited and
            // is clamped to the child count further down.
            cellsX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.width - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cellsY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.height - padding.vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        // Splits the corner value into right (1) and bottom (1) flags: LowerLeft = 2 gives 0 and
        // 1.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perMain, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMain = cellsX;
            // The grid is trimmed to the cells in use, so two children in a five-column grid are
            // aligned as a block two cells wide.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        // GetStartOffset adds the padding itself, so it is given the bare block size. The whole
        // block is aligned, not each row, so a short last row keeps to the grid's columns.
        float start = GetStartOffset(axis, axis == 0 ? required.X : required.Y);
        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 3 cells per row, child 4 lands at column 1, row 1.
            if (_startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors the index for a right or bottom start: with 3 columns, column 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axis == 0) SetChildAlongAxis(rectChildren[i], 0, start + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            else SetChildAlongAxis(rectChildren[i], 1, start + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}
