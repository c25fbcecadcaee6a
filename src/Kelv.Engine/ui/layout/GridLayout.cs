/*
 * Sizes and places children in a grid of equal cells, one axis at a time. Measure and Arrange both
 * take their extent from BlockLength and their columns from ColumnCount, so the two agree on the
 * grid.
 */
namespace Kelv.Engine;

/// <summary>Puts children into equal cells, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The last column needs no spacing after it, so one is added to the room: 320 wide with cells
    /// of 100 and spacing of 10 gives 330.01 / 110, so 3. The 0.01 absorbs rounding errors.
    /// </summary>
    int ColumnCount =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / MathF.Max(1, CellSize.X + Spacing.X)));

    internal override float Measure(int axis) => BlockLength(axis, CollectMembers().Count) + Padding.Total[axis];

    internal override void Arrange(int axis)
    {
        List<Node> members = CollectMembers();
        int columns = ColumnCount;
        float start = Start(axis, BlockLength(axis, members.Count));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = axis == 0 ? i % columns : i / columns;
            Place(members[i], axis, start + cell * (CellSize + Spacing)[axis], CellSize[axis]);
        }
    }

    float BlockLength(int axis, int count)
    {
        int columns = ColumnCount;
        // Rows round up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        int cells = axis == 0 ? Math.Min(count, columns) : (count + columns - 1) / columns;
        return cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
    }
}
