/*
 * Holds the views of the favorite card list: a scroll that recycles its rows, rows of eight cells,
 * and the cell itself. Show sets up the scroll on first use, and its callbacks wrap the built rows
 * as NodecharacterCard objects in Nodes. The update callback passed to Show is where a row gets
 * its content. A cell shows either a card or the remove entry, chosen by SetRemove, and SetData
 * sets the frame and marks of a card.
 */
namespace KelvApp;

public sealed partial class FavoriteCardListDialog
{
    /// <summary>The list: its recycling scroll, the rows built so far and the entries shown.</summary>
    public sealed class CardListWindow(Node scroll)
    {
        public readonly Node ScrollObj = scroll;
        public readonly QRWScrollViewWrapper ScrollView = new()
        {
            mQRWScrollView = scroll.Get<QRWScrollView>("Scroll"),
        };
        public readonly ScrollView ScrollRect = scroll.Get<ScrollView>("Scroll");
        public readonly List<NodecharacterCard> Nodes = [];
        public readonly List<ItemcharacterCard> Items = [];
        bool isInitialized;

        /// <summary>
        /// The first call builds the rows, and later calls only resize the list. The flag takes the
        /// result of Initialize, so if that returns false the next call tries again. Repaint
        /// follows in both cases.
        /// </summary>
        public void Show(int rows, QRWScrollView.OnNodeUpdate update)
        {
            if (isInitialized)
                ScrollView.resize(rows, update, NODE_NUM, 0);
            else
            {
                isInitialized = ScrollView.Initialize(
                    ScrollObj,
                    rows,
                    update,
                    _ => Nodes.Clear(),
                    (_, row) => Nodes.Add(new NodecharacterCard(row, ScrollRect)),
                    NODE_NUM
                );
            }
            ScrollView.Repaint();
        }
    }

    /// <summary>One row of eight card faces.</summary>
    public sealed class NodecharacterCard
    {
        public const int CARD_NUM_PROF = 8;

        public readonly List<CharacterCard> Cards;

        /// <summary>
        /// Node names count from 1, so Cards[0] is Node_card_fav_1 and Cards[7] is Node_card_fav_8.
        /// </summary>
        public NodecharacterCard(Node row, ScrollView scroll) =>
            Cards = [
                .. Enumerable
                    .Range(1, CARD_NUM_PROF)
                    .Select(number => new CharacterCard(row.Get($"Node_card_fav_{number}"), scroll)),
            ];

        /// <summary>One face, with its frame and marks, or the remove entry.</summary>
        public sealed class CharacterCard
        {
            public readonly Node CardObj;
            public readonly ButtonHoldDC Button;
            public readonly RawImage FaceImg;
            public readonly ImageControl FrameCtrl;
            public readonly Node ChangeObj;
            public readonly Node SettingImg;
            public readonly ButtonHoldDC RemoveButton;
            public readonly Node Remove;

            public CharacterCard(Node cell, ScrollView scroll)
            {
                CardObj = cell;
                // Button and FaceImg sit on the same node, so hiding the face also takes away its
                // button.
                Button = cell.Get<ButtonHoldDC>("Face");
                FaceImg = cell.Get<RawImage>("Face");
                FrameCtrl = cell.Get<ImageControl>("Frame");
                ChangeObj = cell.Get("parts_Change");
                SettingImg = cell.Get("settei");
                RemoveButton = cell.Get<ButtonHoldDC>("Remove");
                Remove = cell.Get("Remove/Face");
                Button.SetScrollRect(scroll);
                ChangeObj.SetActive(false);
            }

            public void SetActive(bool shown) => CardObj.SetActive(shown);

            /// <summary>
            /// With false this turns on the change mark and the setting mark whatever the card is,
            /// so SetData has to come afterwards to set them properly.
            /// </summary>
            public void SetRemove(bool remove)
            {
                foreach (var part in (Node[])[FaceImg.Node, FrameCtrl.Node, ChangeObj, SettingImg])
                    part.SetActive(!remove);
                RemoveButton.Node.SetActive(remove);
            }

            public void SetData(HaveCard card, bool setting)
            {
                // Rarity counts from 1 and the frame images from 0, so rarity 4 takes image 3. The
                // face picture is not touched here and has to be set through FaceImg.
                FrameCtrl.Change(card.master.rarity - 1);
                ChangeObj.SetActive(card.enableImageChange);
                SettingImg.SetActive(setting);
            }
        }
    }
}
