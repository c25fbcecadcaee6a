/*
 * Collects the mission updates carried by a reply; Connect empties it with Init before each
 * request and fills it from the reply.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>The mission progress that may ride along with any reply.</summary>
    public sealed class CommonConnect
    {
        public sealed record MissionUpdates(int miid, int prg, int stat);

        readonly List<MissionUpdates> missionUpdates = [];

        public CommonConnect() { }

        public CommonConnect(JSON2Object reply) => SetCommonData(reply);

        public void Init() => missionUpdates.Clear();

        public void SetCommonData(JSON2Object reply)
        {
            // A reply without the array empties the list; one with it appends, so entries add up
            // unless Init runs between.
            if (reply.getJSON2Array("missionUpdates") is not { } updates)
            {
                Init();
                return;
            }
            foreach (var update in updates.objects())
                missionUpdates.Add(new(update.getInt("miid"), update.getInt("prg"), update.getInt("stat")));
        }

        /// <summary>
        /// Hands out the live list, which the next Init empties.
        /// </summary>
        public List<MissionUpdates> GetMissionUpdates() => missionUpdates;
    }
}
