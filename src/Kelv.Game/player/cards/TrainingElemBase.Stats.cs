namespace KelvApp;

public abstract partial class TrainingElemBase
{
    MCardLimitOverParam.One? appliedLimitOver;

    public int Melody => GetMelody(Level);
    public int Rhythm => GetRhythm(Level);
    public int Harmony => GetHarmony(Level);
    public int Total => GetTotal(Level, 0);
    public int MelodyBase => GetMelodyBase(Level);
    public int RhythmBase => GetRhythmBase(Level);
    public int HarmonyBase => GetHarmonyBase(Level);

    /// <summary>The master row's value at a level, before any gain.</summary>
    protected abstract int RawStat(Stat stat, int lv);

    protected abstract int RoadGain(Stat stat);

    /// <summary>The value with the card's own skills; <paramref name="sumStatus"/> joins the base before they act.</summary>
    public abstract int GetStat(Stat stat, int lv, int sumStatus = 0, int eventId = 0);

    /// <summary>Previews <see cref="GetStat"/> at another bloom count.</summary>
    protected abstract int StatAtLimitOver(Stat stat, int lv, int count);

    /// <summary>The value with the gains of blooming and of the skill road, before skills.</summary>
    public int GetStatBase(Stat stat, int lv) =>
        StatGain.Of(appliedLimitOver, stat).ApplyTo(RawStat(stat, lv), RoadGain(stat));

    /// <summary>Lets the gains of the current bloom count take effect.</summary>
    public void UpdateLimitParam() => appliedLimitOver = LimitOverRow(limitOver);

    public int GetTotal(int lv, int eventId) => Stats.Sum(stat => GetStat(stat, lv, 0, eventId));

    public int GetMelody(int lv, int sumStatus = 0, int eventId = 0) => GetStat(Stat.Melody, lv, sumStatus, eventId);

    public int GetRhythm(int lv, int sumStatus = 0, int eventId = 0) => GetStat(Stat.Rhythm, lv, sumStatus, eventId);

    public int GetHarmony(int lv, int sumStatus = 0, int eventId = 0) => GetStat(Stat.Harmony, lv, sumStatus, eventId);

    public int GetMelodyBase(int lv) => GetStatBase(Stat.Melody, lv);

    public int GetRhythmBase(int lv) => GetStatBase(Stat.Rhythm, lv);

    public int GetHarmonyBase(int lv) => GetStatBase(Stat.Harmony, lv);

    public int GetMelodyCalc(int lv, int count) => StatAtLimitOver(Stat.Melody, lv, count);

    public int GetRhythmCalc(int lv, int count) => StatAtLimitOver(Stat.Rhythm, lv, count);

    public int GetHarmonyClac(int lv, int count) => StatAtLimitOver(Stat.Harmony, lv, count);

    /// <summary>The three values that the bloom preview shows; level 0 stands for the current one.</summary>
    public void GetLimitoverParam(int count, out int melody, out int rhythm, out int harmony, int lv = 0)
    {
        int Preview(Stat stat) => BloomPreview(stat, lv == 0 ? Level : lv, count);
        (melody, rhythm, harmony) = (Preview(Stat.Melody), Preview(Stat.Rhythm), Preview(Stat.Harmony));
    }

    protected virtual int BloomPreview(Stat stat, int lv, int count) => StatAtLimitOver(stat, lv, count);

    protected int BloomedStat(Stat stat, int lv, int count) =>
        StatGain.Of(LimitOverRow(count), stat).ApplyTo(RawStat(stat, lv));
}
