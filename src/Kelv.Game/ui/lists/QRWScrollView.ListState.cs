/*
 * Holds what the list knows about itself and derives its geometry from that. Setup fills in the
 * parts and measures, and placing reads the derived lengths, which are computed on each read and
 * so follow a changed item count at once. Lengths run along the scrolling axis, whichever the mode
 * makes it.
 */
namespace KelvApp;

public sealed partial class QRWScrollView
{
    public enum Mode
    {
        VERTICAL,
        HORIZONTAL,
        GRID_VERTICAL,
        HORIZONSLIDE,
    }

    /// <summary>The parts, measures and callbacks of a list. A line is one node, or one row of a grid.</summary>
    public sealed class ListState
    {
        public Mode mode;
        public int maxNode;
        public float nodeWidth;
        public float nodeHeight;
        public Padding padding;

        /// <summary>The gap between two lines.</summary>
        public float spacing;
        public float spacing_glg_x;
        public int glg_w;
        public float cellWidth;
        public float cellHeight;

        /// <summary>
        /// Null until the parts are bound; the placing methods do nothing while it is.
        /// </summary>
        public Node? goScrollView;
        public ScrollView scrollRect;
        public Node ContentObj;
        public GridLayout? glg;
        public Scrollbar? scrollbar;
        public Node? scrollbarObj_;
        public CanvasGroup? scrollbarCanvasGroup_;

        /// <summary>The pool.</summary>
        public Node[] node = [];
        public int nodeCount => node.Length;

        public OnNodeUpdate? onNodeUpdate;
        public OnNodeDragUp? onNodeDragUp;
        public OnNodeDragDown? onNodeDragDown;
        /// <summary>
        /// Both flags are raised during placing and cleared when a drag begins.
        /// </summary>
        public bool isOverUp;
        public bool isOverDown;

        /// <summary>The content's y at rest.</summary>
        public float TouchVal;

        public bool IsSideways => mode is Mode.HORIZONTAL or Mode.HORIZONSLIDE;
        public int Columns => mode == Mode.GRID_VERTICAL ? Math.Max(glg_w, 1) : 1;
        public float NodeLength => IsSideways ? nodeWidth : nodeHeight;
        public float Step => NodeLength + spacing;
        public float LeadingMargin => IsSideways ? padding.Left : padding.Top;
        public float ViewLength => IsSideways ? scrollRect.Node.Width : scrollRect.Node.Height;
        /// <summary>
        /// Rounds up to whole lines: 10 items in 3 columns make 12 / 3 = 4. The gap after the last
        /// line is counted too.
        /// </summary>
        public float ItemsLength => Step * ((maxNode + Columns - 1) / Columns);
        public float ContentLength => ItemsLength + (IsSideways ? padding.Total.X : padding.Total.Y);
        /// <summary>
        /// Negative when the content is shorter than the view.
        /// </summary>
        public float Travel => ContentLength - ViewLength;
        public bool ItemsFit => ItemsLength <= ViewLength;
        /// <summary>
        /// A view of 500 with a step of 120 gives 4.17, so 5 lines.
        /// </summary>
        public int NodesInView => Columns * (int)MathF.Ceiling(ViewLength / Step);

        /// <summary>The nodes in view and, when more items follow, one more line.</summary>
        public int NodesNeeded =>
            NodesInView < maxNode ? NodesInView + Columns
            : mode == Mode.GRID_VERTICAL ? maxNode
            : NodesInView;
    }
}
