/*
 * Fetches the story list, opens stories with items, flips favourites and handles the read state of
 * event stories. The list reply becomes a ReceiveStories with one ReceiveStory per type, and the
 * reply to opening a story becomes a StoryReceive. The request methods return coroutines that must
 * finish before their reply is read.
 */
using System.Diagnostics.CodeAnalysis;

namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class ReceiveStories(JSON2Object json)
    {
        public List<ReceiveStory> sendReceiveStorys { get; } = Read(json, "stories", row => new ReceiveStory(row));
    }

    /// <summary>The unlocked stories of one type.</summary>
    public sealed class ReceiveStory(JSON2Object json)
    {
        public int type { get; } = json.getInt("type");
        /// <summary>
        /// Read and unread stories arrive as two separate lists, so the unlocked stories are both
        /// together.
        /// </summary>
        public List<int> read_storys { get; } = json.ints("read");
        public List<int> notReads { get; } = json.ints("notRead");

        /// <summary>When each favourite was marked, by story id.</summary>
        public OrderedDictionary<int, long> favorites { get; } =
            Tutorial.SealFavoriteStory ? [] : Map(json.objects("favorite"), "id", row => row.getLong("dt"));
    }

    public sealed class StoryReceive(JSON2Object json)
    {
        public sealed record Item(int id, int qty) : ConnectItem(id, qty);

        public List<Item> Items { get; } = Read(json, "items", row => new Item(row.getInt("id"), row.getInt("qty")));
    }

    public IEnumerator GetStoryList()
    {
        // As this is an iterator, neither the trace nor the request happens until the caller first
        // advances it.
        Util.Tr("GetStoryList_START");
        yield return Send(Prot.GetStoryList);
        Util.Tr("GetStoryList_START");
    }

    /// <summary>
    /// All four arguments are integers, and the item comes before the story, so swapped arguments
    /// still compile.
    /// </summary>
    public IEnumerator SendsOpenStory(int itemID, int qty, int type, int storyID) =>
        Send(Prot.StoryOpenStory, ("type", type), ("id", storyID), ("items", ItemRows(new ConnectItem(itemID, qty))));

    /// <summary>
    /// Returns true exactly when data is set, which the attribute tells the compiler. Success comes
    /// from the last request, so call this before sending another.
    /// </summary>
    public static bool GetOpenStory(JSON2Object json, [NotNullWhen(true)] out StoryReceive? data)
    {
        data = LastResultIsOk ? new StoryReceive(json) : null;
        return data != null;
    }

    /// <summary>Flips a favourite mark. A copy resent after a lost reply is the same request, which the server answers once.</summary>
    public IEnumerator SetFavoriteStory(int type, int id) => Send(Prot.SetFavoriteStory, ("type", type), ("id", id));

    public IEnumerator GetIsReadEventStory(int openid, int storyid) =>
        Send(Prot.GetIsReadEventStory, ("openid", openid), ("storyid", storyid));

    public IEnumerator UpdateIsReadEventStory(int openid, int storyid) =>
        Send(Prot.UpdateIsReadEventStory, ("openid", openid), ("storyid", storyid));
}
