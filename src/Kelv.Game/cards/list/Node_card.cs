namespace KelvApp;

/// <summary>One row of a card grid: as many tiles as <see cref="UiCardList.NODE_NUM"/>.</summary>
public sealed partial class Node_card
{
    public readonly Node Node_card_;
    public readonly List<NodeCardOne> nodes;

    public Node_card(Node row)
    {
        Node_card_ = row;
        nodes =
        [
            .. Enumerable
                .Range(1, (int)UiCardList.NODE_NUM)
                .Select(number => new NodeCardOne(row.Get($"Node_card_{number}"), NodeCardOne.NodeType._3_1)),
        ];
    }
}
