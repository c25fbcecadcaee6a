/*
 * Reports a finished story reading to the server, with the choices taken and the rewards earned,
 * and holds the replies. ReadStory and TutorialReadStory both get their body from Reading, so a
 * change there reaches both commands. GetStoryChoiceReward asks for the choices and rewards of
 * earlier readings, which ReceiveGetStoryChoiceReward holds. The choice type serves both
 * directions: it is parsed from that reply and written into the next request.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>The option <c>casid</c> that was taken at the choice <c>swtid</c> of a sub-event.</summary>
    public sealed record SendReceiveChoice
    {
        /// <summary>
        /// Written out instead of as a positional record so that each new choice is traced,
        /// including those parsed from a reply.
        /// </summary>
        public SendReceiveChoice(string subevt, int swtid, int casid)
        {
            (this.subevt, this.swtid, this.casid) = (subevt, swtid, casid);
            Util.Tr($"subevt:{subevt}  swtid:{swtid}  casid:{casid}");
        }

        public string subevt { get; }
        public int swtid { get; }
        public int casid { get; }
    }

    public sealed record SendReceiveItem(int id, int qty) : ConnectItem(id, qty);

    /// <summary>A character's communication points.</summary>
    public sealed record SendReceiveCmus(int crid, int cmu);

    /// <summary>
    /// Record equality compares the list by reference, so two rewards with equal items in different
    /// lists are not equal. The same holds for SendRewardCmu.
    /// </summary>
    public sealed record SendRewardItem(string subevt, int rwdid, List<SendReceiveItem> items);

    public sealed record SendRewardCmu(string subevt, int rwdid, List<SendReceiveCmus> cmus);

    /// <summary>A reward that an earlier reading has already granted.</summary>
    public sealed class ReceiveProcessed(JSON2Object json)
    {
        public string subevt { get; } = json.getString("subevt");
        public int rwdid { get; } = json.getInt("rwdid");
    }

    public sealed class ReceiveGetStoryChoiceReward(JSON2Object json)
    {
        /// <summary>
        /// Stays an integer like the read argument of ReadStory, not a bool.
        /// </summary>
        public int read { get; } = json.getInt("read");
        public List<SendReceiveChoice> choice { get; } =
            Read(json, "choices", row => new SendReceiveChoice(
                row.getString("subevt"),
                row.getInt("swtid"),
                row.getInt("casid")
            ));
        /// <summary>
        /// These rows name only the sub-event and the reward; the request uses the same rwditems
        /// key for rows that also carry the items.
        /// </summary>
        public List<ReceiveProcessed> item { get; } = Read(json, "rwditems", row => new ReceiveProcessed(row));
        public List<ReceiveProcessed> cmus { get; } = Read(json, "rwdcmus", row => new ReceiveProcessed(row));
    }

    /// <summary>What the player holds after reading a story.</summary>
    public sealed class ReceiveReadStory(JSON2Object json)
    {
        /// <summary>
        /// Read as the amount held, not as a gain to add to the old value.
        /// </summary>
        public int fgem { get; } = json.getInt("fgem");
        public List<SendReceiveItem> items { get; } =
            Read(json, "items", row => new SendReceiveItem(row.getInt("id"), row.getInt("qty")));
        /// <summary>
        /// Uses the same crid and cmu keys that PointRows writes when sending.
        /// </summary>
        public List<SendReceiveCmus> cmus { get; } =
            Read(json, "cmus", row => new SendReceiveCmus(row.getInt("crid"), row.getInt("cmu")));
        public List<SendReceiveGifts> gifts { get; } = Read(json, "gifts", row => new SendReceiveGifts(row));
        public List<int> avatarIDs { get; } = json.ints("avatarIDs");
        public List<int> musicIDs { get; } = json.ints("musicIDs");
        public List<int> bgIDs { get; } = json.ints("bgIDs");
        public List<int> posterIDs { get; } = json.ints("posterIDs");
    }

    /// <summary>
    /// Sends the type along with the id, the same pair by which ReadStory names a story.
    /// </summary>
    public IEnumerator GetStoryChoiceReward(int type, int id) =>
        Send(Prot.GetStoryChoiceReward, ("type", type), ("id", id));

    /// <param name="read">1 for the first reading, 0 for a later one.</param>
    public IEnumerator ReadStory(
        int type,
        int id,
        int read,
        List<SendReceiveChoice> choices,
        List<SendRewardItem> items,
        List<SendRewardCmu> cmus
    ) => Send(Prot.ReadStory, Reading(type, id, read, choices, items, cmus));

    /// <summary>
    /// Sends the same body as ReadStory, with the tutorial position appended, so the reading and
    /// the step travel in one request.
    /// </summary>
    public IEnumerator TutorialReadStory(
        int type,
        int id,
        int read,
        List<SendReceiveChoice> choices,
        List<SendRewardItem> items,
        List<SendRewardCmu> cmus,
        int tutchn,
        int tutstep
    ) =>
        Send(
            Prot.TutorialReadStory,
            [.. Reading(type, id, read, choices, items, cmus), ("tutchn", tutchn), ("tutstep", tutstep)]
        );

    /// <summary>
    /// Builds the members that both reading commands share. The key names are part of the protocol,
    /// so renaming a C# parameter must not change them.
    /// </summary>
    static BodyMember[] Reading(
        int type,
        int id,
        int read,
        List<SendReceiveChoice> choices,
        List<SendRewardItem> items,
        List<SendRewardCmu> cmus
    )
    {
        // Reading the counts throws if a list is null, so callers pass empty lists when there were
        // no choices or rewards.
        Util.Tr($"choice:{choices.Count}  item:{items.Count}  cmu:{cmus.Count}");
        Util.Tr($"items:{items.Count}");
        // Each list becomes an array of rows, and a reward row nests a second array: a
        // SendRewardCmu for sub-event "a", reward 2, with crid 3 and cmu 10 gives subevt "a",
        // rwdid 2 and cmus holding one row of crid 3, cmu 10.
        return
        [
            ("type", type),
            ("id", id),
            ("read", read),
            (
                "choices",
                Rows(choices, choice => [("subevt", choice.subevt), ("swtid", choice.swtid), ("casid", choice.casid)])
            ),
            (
                "rwditems",
                Rows(items, reward =>
                    [("subevt", reward.subevt), ("rwdid", reward.rwdid), ("items", ItemRows(reward.items))]
                )
            ),
            (
                "rwdcmus",
                Rows(cmus, reward =>
                    [("subevt", reward.subevt), ("rwdid", reward.rwdid), ("cmus", PointRows(reward.cmus))]
                )
            ),
        ];

        // Static, so it captures nothing and depends only on the points passed in.
        static JSON2Array PointRows(List<SendReceiveCmus> points) =>
            Rows(points, point => [("crid", point.crid), ("cmu", point.cmu)]);
    }
}
