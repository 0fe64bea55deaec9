using System.Numerics;

namespace Sugarcrumb.Platform.UI;

/// <summary>
/// Lays children out as equal cells of <see cref="cellSize"/> in rows and columns, filling
/// lines along <see cref="startAxis"/> from <see cref="startCorner"/>. With a flexible
/// constraint a line holds as many cells as fit the group's rectangle, so a fitter on the
/// other axis grows the grid as cells are added. The whole block of cells is placed in the
/// padded rectangle by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;
    public GridCorner startCorner = GridCorner.UpperLeft;
    public GridAxis startAxis = GridAxis.Horizontal;

    private Vector2 Cell => Vector2.Max(cellSize, Vector2.Zero);

    protected override float CalculateSize(int axis, bool preferred)
    {
        var count = LayoutChildCount;
        int cells;
        if (constraint == GridConstraint.Flexible && axis == (int)startAxis)
        {
            // Lines along the free axis could be any length: one cell at least, a square-ish block by choice.
            cells = preferred ? (int)MathF.Ceiling(MathF.Sqrt(count)) : Math.Min(1, count);
        }
        else
        {
            Shape(count, out var columns, out var rows);
            cells = axis == 0 ? columns : rows;
        }
        return padding.Along(axis) + cells * Cell[axis] + Math.Max(0, cells - 1) * spacing[axis];
    }

    public override void SetLayout()
    {
        var count = LayoutChildCount;
        if (count == 0) return;
        Shape(count, out var columns, out var rows);
        var rowsFirst = startAxis == GridAxis.Horizontal;
        var usedColumns = rowsFirst ? Math.Min(columns, count) : columns;
        var usedRows = rowsFirst ? rows : Math.Min(rows, count);

        var cell = Cell;
        var step = cell + spacing;
        var block = new Vector2(usedColumns * cell.X + (usedColumns - 1) * spacing.X, usedRows * cell.Y + (usedRows - 1) * spacing.Y);
        var origin = new Vector2(
            padding.left + (InnerSize(0) - block.X) * AlignmentFraction(0),
            padding.top + (InnerSize(1) - block.Y) * AlignmentFraction(1));
        var fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        var index = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;
            var column = rowsFirst ? index % columns : index / rows;
            var row = rowsFirst ? index / columns : index % rows;
            if (fromRight) column = usedColumns - 1 - column;
            if (fromBottom) row = usedRows - 1 - row;
            SetChildRect(child, origin + new Vector2(column * step.X, row * step.Y), cell);
            index++;
        }
    }

    /// <summary>How many columns and rows the grid has for a number of cells at the current size.</summary>
    private void Shape(int count, out int columns, out int rows)
    {
        var fixedCount = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = fixedCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = fixedCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                if (startAxis == GridAxis.Horizontal)
                {
                    columns = CellsThatFit(0, count);
                    rows = CeilDiv(count, columns);
                }
                else
                {
                    rows = CellsThatFit(1, count);
                    columns = CeilDiv(count, rows);
                }
                break;
        }
    }

    private int CellsThatFit(int axis, int count)
    {
        var step = Cell[axis] + spacing[axis];
        var most = Math.Max(1, count);
        if (!(step > 0)) return most;
        var fit = MathF.Floor((InnerSize(axis) + spacing[axis] + 1e-3f) / step);
        return (int)Math.Clamp(fit, 1f, most);
    }

    private static int CeilDiv(int a, int b) => (a + b - 1) / b;
}
