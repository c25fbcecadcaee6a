namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>For each page of a message, the character positions at which something closes and opens again.</summary>
    public abstract class MessageMarkers
    {
        const int Used = -1;

        readonly List<(List<int> Close, List<int> Open)> pages = [];

        public void Init() => pages.Clear();

        public void Add(List<int> closePositions, List<int> openPositions) =>
            pages.Add(([.. closePositions], [.. openPositions]));

        /// <summary>Uses up the markers reached: -1 when the last of them closes, 1 when it opens, 0 for none; null for no such page.</summary>
        protected int? Reach(int page, int shown)
        {
            if (page < 0 || page >= pages.Count)
                return null;
            int close = UseUp(pages[page].Close, shown);
            int open = UseUp(pages[page].Open, shown);
            return open > close ? 1
                : close == Used ? 0
                : -1;
        }

        protected bool Closes(int page) => pages.ElementAtOrDefault(page).Close is [_, ..];

        static int UseUp(List<int> markers, int shown)
        {
            int last = Used;
            for (int i = 0; i < markers.Count; i++)
            {
                if (markers[i] <= shown)
                    (last, markers[i]) = (Math.Max(last, markers[i]), Used);
            }
            return last;
        }
    }

    public sealed class MessageEyeData : MessageMarkers
    {
        public int CheckHappenEye(int page, int shown)
        {
            if (Reach(page, shown) is { } change)
                return change;
            Util.Tr("ERROR out range EyeList !!!");
            return 0;
        }

        public bool CheckCloseEye(int page) => Closes(page);
    }

    public sealed class MessageMouthData : MessageMarkers
    {
        public int CheckHappenMouth(int page, int shown) => Reach(page, shown) ?? 0;

        public bool CheckCloseMouth(int page) => Closes(page);
    }
}
