namespace KelvApp;

public sealed partial class DebugStill
{
    /// <summary>One still of the still table, with the difference stills that name it as their base.</summary>
    public sealed class StillInfo(MStoryStillConstData.ConstDataElem row)
    {
        public sealed record Diff(int still_id, int order, int original, int index);

        public int still_id { get; } = row.id_;
        public int image_id { get; } = row.imageId_;
        public bool is_effect { get; } = row.effect_ == STR_TABLE.SYS_TXT_EXIST;
        public string name { get; } = row.name_;

        /// <summary>The picture number of the base still; 0 for a base still.</summary>
        public int original { get; } = row.org_id_;
        public int order { get; } = row.order_;
        public bool is_gallery { get; } = row.gallery_;
        public List<Diff> diffList { get; } = [];

        /// <summary>Keeps the differences by order; of equal orders, the later one goes first.</summary>
        public void AddDiffID(int stillId, int order, int original, int index) =>
            diffList.Insert(diffList.Count(diff => diff.order < order), new Diff(stillId, order, original, index));
    }

    /// <summary>The list position that a step through a base still and its differences reaches, or null for none.</summary>
    /// <remarks>The base still is place 0 and its differences places 1 to k; the places form a ring.</remarks>
    public static int? DiffStep(List<StillInfo> stills, int position, int value)
    {
        var current = stills[position];
        int place;
        StillInfo? basis;
        if (current.original == 0)
            (basis, place) = (current, 0);
        else
        {
            basis = stills.FirstOrDefault(still => still.image_id == current.original);
            if (basis is null)
                return null;
            int found = basis.diffList.FindIndex(diff => diff.index == position);
            place = found >= 0 ? found + 1 : basis.diffList.Count;
        }
        int next = Wrap(place, value, basis.diffList.Count + 1);
        return next == 0 ? stills.IndexOf(basis) : basis.diffList[next - 1].index;
    }

    /// <summary>Builds the list in table order and hangs each difference on every still whose picture it names.</summary>
    public static List<StillInfo> StillList(IEnumerable<MStoryStillConstData.ConstDataElem> rows)
    {
        List<StillInfo> stills = [.. rows.Select(row => new StillInfo(row))];
        foreach (var (index, diff) in stills.Index())
            if (diff.original != 0)
                foreach (var basis in stills.Where(still => still.image_id == diff.original))
                    basis.AddDiffID(diff.still_id, diff.order, diff.original, index);
        return stills;
    }

    /// <summary>A ±10 step; with fewer than ten stills it goes to the end of the list instead.</summary>
    public static int TenStep(int position, int value, int count) =>
        value > 0 ? (count >= 10 ? (position + 10) % count : count - 1)
        : count < 10 ? 0
        : (position - 10 + count) % count;
}
