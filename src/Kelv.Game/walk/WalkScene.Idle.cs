/*
 * Runs the walk's characters while they are idle and keeps the music in step with their
 * performances. SoundActiveCheck visits the slots each frame and lets Act make an idle one stroll,
 * stand or play a motion. A performance replaces the background music with instrument stems:
 * CharaHMSPlay starts them and InstJoint adds a part. The figure's isActionSeInitType_ reports the
 * end, which InstCheck and InstStop answer for 1 and InstCharaCheck for 2, muting stems and
 * bringing the music back. InitHMS has to load the stems first, since Act plays no drawn motion
 * until LoadHMS is set.
 */
namespace KelvApp;

// The characters' own life between talks, the walk's music, and the instrument stems of those who perform.
public sealed partial class WalkScene
{
    const int PerformanceFirst = 2001;
    const int PerformanceLast = 2099;
    const float StemFadeSeconds = 0.6f;
    const float MusicFadeSeconds = 1;

    /// <summary>The walk ids whose instruments were loaded, in load order.</summary>
    public List<int> chara_instrument_id { get; } = [];
    public bool LoadHMS { get; private set; }

    static bool IsPerformance(int motion) => motion is >= PerformanceFirst and <= PerformanceLast;

    float MusicRate => userData_.config.bgm_volume_rate;

    MWalkCharaSet.One? RowOf(CharaList slot) => masterData_.mWalkCharaSet.Get(slot.id);

    /// <summary>A performance that was broken off reports 2; one that played to its end reports 1 by itself.</summary>
    static void BreakOffPerformance(CharaList slot)
    {
        // Clearing the flag lets GetInstchara leave this performer out when InstCharaCheck later
        // handles the 2.
        if (!slot.isInstFlag)
            return;
        if (slot.charaSpine is { } figure)
            figure.isActionSeInitType_ = 2;
        slot.isInstFlag = false;
    }

    string? WalkMusic()
    {
        // The chapter's first row decides the music. A missing row or music entry gives null, on
        // which LoadBGM does nothing and PlayBGM turns to the menu music.
        var row = masterData_.mWalkMap.GetChapterList(chapter_id).FirstOrDefault();
        Util.Tr($"WalkDrive_BGM_{row?.bgm}");
        return row is null ? null : masterData_.mStoryMemorialBgmConstData.getElem(row.bgm)?.filename_;
    }

    public IEnumerator LoadBGM()
    {
        if (WalkMusic() is { } file)
            yield return sound_.LoadBgmWait(m_SoundSvrAssetMgr, file);
    }

    public void PlayBGM(bool unused = false)
    {
        if (WalkMusic() is { } file)
        {
            Util.Tr($"WalkDrive_file_.filename_{file}");
            sound_.LoadAndPlayBgm(m_SoundSvrAssetMgr, file, true);
        }
        else
            sound_.PlayBgm(Sound.Address.MENU);
    }

    public void SetVolumeBGM(float unused = 0) => sound_.SetVolumeBgm(userData_.config.bgm_volume);

    /// <summary>
    /// Loads the stems for the cast of both rooms, so walkCharaList must be filled first. Without a
    /// map row for the room it stops before releasing the stems already loaded.
    /// </summary>
    public IEnumerator InitHMS(Location room)
    {
        chara_instrument_id.Clear();
        if (masterData_.mWalkMap.GetChapter(chapter_id, (int)room - 1) is not { } row)
            yield break;
        m_HarmonyMake.Release();
        List<int> instruments = [];
        foreach (var entry in walkCharaList?.setCharaOnes.SelectMany(list => list) ?? [])
            if (masterData_.mWalkCharaSet.Get(entry.id) is { } chara)
            {
                instruments.Add(chara.instrument);
                chara_instrument_id.Add(entry.id);
            }
        yield return m_HarmonyMake.Load(row.hms_id, instruments);
        // The stems are faded out at once; a performance raises the parts it needs.
        m_HarmonyMake.FadeOut(this, StemFadeSeconds);
        LoadHMS = true;
    }

    IEnumerator SoundActiveCheck()
    {
        while (true)
        {
            if (!isUpdate)
            {
                // Tested while isUpdate is off, so the loop ends when both hold: isUpdate is false
                // and soundCheck is END.
                if (soundCheck == SoundCheck.END)
                    yield break;
                soundCheck = SoundCheck.NONE;
                yield return null;
                continue;
            }
            for (int i = 0; i < CharaLists.Count; i++)
            {
                var slot = CharaLists[i];
                if (!IsIdle(i, slot))
                    continue;
                // The wait runs down while the character is idle and stands still while it is
                // busy, since IsIdle is asked first.
                if (slot.wait_time > 0)
                {
                    slot.wait_time -= App.Time.DeltaTime;
                    continue;
                }
                // Runs inside this routine, so later characters wait while a performance fades the
                // music out.
                yield return Act(i, slot, Util.Rand100());
            }
            if (InstCheck())
                yield return InstStop();
            yield return InstCharaCheck();
            yield return null;
        }
    }

    /// <summary>The avatar, the talk partner and anyone busy or being approached are left alone.</summary>
    bool IsIdle(int i, CharaList slot) =>
        slot is { Shown: true, charaSpine: { } figure }
        && figure.isActionLoopCnt_ <= 0
        && slot.chara_id != operateCharaId
        && !figure.isMoveFlag_
        && isMoveCheck(i)
        && !figure.isActionFlag_
        && slot.chara_id != trgger.target_id;

    /// <summary>
    /// The draw r picks the deed: up to 30 stands idle, 31 to 50 and from 81 strolls, 51 to 80
    /// plays a motion. A character that draws 60 twice strolls first and plays a motion the second
    /// time, if it has one and the stems are loaded.
    /// </summary>
    internal IEnumerator Act(int i, CharaList slot, int r)
    {
        if (r >= 81 || r is >= 31 and <= 50)
        {
            Stroll(i, slot);
            yield break;
        }
        // Only the motion draw counts the first stroll: until then it strolls instead of playing a motion.
        if (r is >= 51 and <= 80 && !slot.isInitMtn)
        {
            slot.isInitMtn = true;
            Stroll(i, slot);
            yield break;
        }
        if (r <= 30)
        {
            SetMotion(i, MOTION_IDLE, true, false, 0);
            slot.wait_time = 1.5f;
            yield break;
        }
        if (RowOf(slot) is not { motion.Count: > 0 } row || !LoadHMS)
        {
            Stroll(i, slot);
            yield break;
        }
        int j = Util.RandInt(0, row.motion.Count - 1);
        int motion = row.motion[j];
        SetMotion(i, motion, true, false, row.repeat.ElementAtOrDefault(j));
        // The slot's own isInstFlag is not yet set, so HMSCheck asks about the others: if one
        // performs, the stems already run and this part joins; otherwise they are started.
        if (IsPerformance(motion))
            yield return HMSCheck() ? InstJoint([slot]) : CharaHMSPlay(slot);
        Util.Tr($"chara.motion[ MotionVal ]__{motion}__{slot.chara_id}");
        slot.wait_time = IsPerformance(motion) ? 0.5f : 0;
    }

    void Stroll(int i, CharaList slot)
    {
        npcMove(i);
        slot.wait_time = 1;
    }

    public IEnumerator CharaHMSPlay(CharaList slot)
    {
        slot.charaSpine!.isActionSeFlag_ = true;
        m_HarmonyMake.Play(0.2f);
        List<int> muted = [0],
            audible = [];
        for (int k = 0; k < chara_instrument_id.Count; k++)
        {
            if (masterData_.mWalkCharaSet.Get(chara_instrument_id[k]) is not { } row)
                continue;
            bool mine = chara_instrument_id[k] == slot.id;
            (mine ? audible : muted).Add(row.instrument);
            Util.Tr(mine ? $"InstList_1__{row.instrument}__{k}" : $"InstList_0__{row.instrument}__{k}");
        }
        // An instrument that two of the cast share stands in both lists, so the muting comes first
        // and the performer's part is raised after it.
        m_HarmonyMake.VolumeSelect(this, muted, 0);
        m_HarmonyMake.VolumeSelect(this, audible, MusicRate);
        slot.isInstFlag = true;
        Util.Tr("CharaHMSPlay_STopBGM");
        yield return sound_.FadeOutBgm(MusicFadeSeconds);
        Util.Tr("CharaHMSPlay");
    }

    public IEnumerator InstJoint(List<CharaList> slots)
    {
        List<int> parts = [];
        foreach (var slot in slots)
            if (RowOf(slot) is { } row)
            {
                parts.Add(row.instrument);
                slot.isInstFlag = true;
            }
        m_HarmonyMake.VolumeSelect(this, parts, MusicRate);
        Util.Tr("InstJoint");
        if (sound_.IsPlayingBgm())
            yield return sound_.FadeOutBgm(MusicFadeSeconds);
    }

    public IEnumerator InstCharaCheck()
    {
        List<int> ended = [];
        foreach (var slot in CharaLists)
            if (slot.charaSpine is { isActionSeInitType_: 2 } figure && RowOf(slot) is { } row)
            {
                ended.Add(row.instrument);
                figure.isActionSeInitType_ = 0;
            }
        // Most frames no part has ended, and nothing is muted.
        if (ended.Count == 0)
            yield break;
        // A part stays audible while another performer plays the same instrument: with two on it
        // and one broken off, the count is 1 and the part is not muted.
        List<int> mute = [.. ended.Where(part => GetInstchara(part) < 1)];
        if (mute.Count == 0)
            yield break;
        Util.Tr("InstCharaCheck_");
        m_HarmonyMake.VolumeSelect(this, mute, 0);
        // Someone still performs, so the remaining stems go on and the background music stays
        // away.
        if (CharaLists.Find(slot => slot.isInstFlag) is { } performer)
        {
            Util.Tr($"InstCharaCheck__{performer.chara_id}");
            yield break;
        }
        m_HarmonyMake.FadeOut(this, MusicFadeSeconds);
        yield return Wait.Seconds(StemFadeSeconds);
        SetVolumeBGM();
        PlayBGM();
    }

    /// <summary>
    /// Sends the shown performers to idle together once one of them has played out, then brings the
    /// music back.
    /// </summary>
    public IEnumerator InstStop()
    {
        bool any = false;
        for (int i = 0; i < CharaLists.Count; i++)
        {
            var slot = CharaLists[i];
            if (!slot.Shown || !slot.isInstFlag)
                continue;
            any = true;
            SetMotion(i, MOTION_IDLE, true, false, 0);
            slot.isInstFlag = false;
            slot.charaSpine?.isActionSeInitType_ = 0;
        }
        if (!any)
            yield break;
        Util.Tr("InstStop");
        m_HarmonyMake.FadeOut(this, StemFadeSeconds);
        yield return Wait.Seconds(StemFadeSeconds);
        PlayBGM();
    }

    /// <summary>
    /// Unlike InstStop, sends each shown character to idle, performing or not, and neither waits
    /// nor restarts the music, which is left to the caller. False means that nobody was shown.
    /// </summary>
    public bool InstForcedStop()
    {
        bool any = false;
        for (int i = 0; i < CharaLists.Count; i++)
        {
            var slot = CharaLists[i];
            if (!slot.Shown)
                continue;
            any = true;
            SetMotion(i, MOTION_IDLE, true, false, 0);
            slot.isInstFlag = false;
            slot.charaSpine?.isActionSeInitType_ = 0;
        }
        if (any)
            m_HarmonyMake.FadeOut(this, StemFadeSeconds);
        return any;
    }

    public bool InstCheck()
    {
        if (CharaLists.Find(slot => slot.charaSpine is { isActionSeInitType_: 1 }) is not { } done)
            return false;
        // The report is used up here, so the same ending does not stop the performers again next
        // frame.
        done.charaSpine!.isActionSeInitType_ = 0;
        return true;
    }

    public bool HMSCheck() => CharaLists.Exists(slot => slot.Shown && slot.isInstFlag);

    public int GetInstchara(int instrument) =>
        CharaLists.Count(slot =>
            slot.charaSpine is not null && slot.isInstFlag && RowOf(slot)?.instrument == instrument
        );
}
