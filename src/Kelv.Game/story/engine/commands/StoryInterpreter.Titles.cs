using static KelvApp.SubEvent;

namespace KelvApp;

// Chapter titles, place names, a character's first appearance and the rise of trust.
sealed partial class StoryInterpreter
{
    const int FirstAppearanceSound = 808;
    const float TrustSoundPatienceSeconds = 1;

    IEnumerator ShowChapterTitle()
    {
        if (!IsSkipping)
            yield return Exclusively(scene.StartEffect(Text.AsInt() ?? 0));
        yield return null;
    }

    void ShowPlaceName()
    {
        int background = Condition.nowBG_.AsInt() ?? 0;
        string? name =
            Text != "" ? Text
            : Condition.nowIsMCBG_ ? Master.mStoryMCTalkBackGroundConstData.getElem(background)?.placeName_
            : Master.mStoryTalkBackGroundConstData.getElem(background)?.placeName_;
        // Without a name there is no text for the animation, and nothing is shown.
        if (!IsSkipping && !string.IsNullOrEmpty(name))
            scene.locationNameSpine_.On(name);
    }

    IEnumerator ShowFirstAppearance()
    {
        if (IsSkipping)
        {
            yield return null;
            yield break;
        }
        var title = scene.newFaceSpine_;
        if (Master.mStoryCharaData.Get(Text.AsInt() ?? 0) is { } chara)
        {
            title.On(
                SchoolLine(chara),
                $"{chara.familyName_}　{chara.firstName_}",
                $"{chara.rubyFamilyName_}　　{chara.rubyFirstName_}"
            );
            title.SetAlpha(1);
            foreach (var text in title.Texts)
                text.Color = Color.White.WithAlpha(0);
        }
        Sounds.CommandPlayShotSe(FirstAppearanceSound, -1, false, ShotChannel);
        yield return null;
        yield return Ramp(1, _ => { });
        yield return Ramp(0.5f, progress => title.schoolNameText_.Alpha = progress);
        yield return Ramp(0.5f, progress => title.charaNameText_.Alpha = title.charaNameRubyText_.Alpha = progress);
        yield return Ramp(1, _ => { });
        yield return Ramp(0.8f, progress => title.SetAlpha(1 - progress));
        title.Off();
    }

    static string SchoolLine(MStoryCharaData.One chara)
    {
        if (Master.mSchoolTableTemp.Get(chara.school_) is not { } school)
            return "";
        string? subject = chara.schoolSubject_ == 0 ? null : Master.mSubjectData.Get(chara.schoolSubject_)?.name;
        string grade = chara.schoolGrade_ switch
        {
            3 => "３年",
            2 => "２年",
            1 => "１年",
            _ => "",
        };
        return $"{school.name} {subject}{grade}".TrimEnd();
    }

    IEnumerator RaiseTrust()
    {
        string? effect = TrustAsset("エフェクト", "ストーリー・親密度上昇時エフェクト");
        var effectLoads = new StoryLoads(scene.m_SoundSvrAssetMgr);
        if (effect is not null)
            effectLoads.Templates(Address.Label.StoryBasicEffect(effect));
        RecordTrustRewards();
        if (IsSkipping)
            yield break;

        CloseWindows();
        yield return TalkWindowSettles();
        yield return While(() => Minis.CheckMoveChara());
        yield return null;

        yield return While(effectLoads.IsPending);
        if (effect is not null)
            Effects.CommandDispShotEffect(effect, Text, null, false, StoryLoopEffectManager.N_SLOTS_FOR_SHOT);
        if (TrustAsset("SE", "ストーリー・親密度上昇時SE").AsInt() is { } sound)
            Sounds.CommandPlayShotSe(sound, -1, true, ShotChannel);
        scene.isPush_ = false;
        yield return null;

        yield return SoundStarts(ShotChannel, TrustSoundPatienceSeconds);
        yield return null;
        yield return While(() => Effects.ShouldWait() || Sounds.ShouldWaitShotSePlaying(ShotChannel));
        yield return null;
    }

    /// <summary>"1" asks for the variant of a defined word, if there is one; "2" asks for nothing.</summary>
    string? TrustAsset(string key, string word)
    {
        string variant = word + "_1";
        return Arg(key) switch
        {
            "2" => null,
            "1" when Exchange(variant) != variant => Exchange(variant),
            _ => Exchange(word),
        };
    }

    void RecordTrustRewards()
    {
        var (charaId, block) = (Text.AsInt() ?? 0, active_child.blockID_);
        if (Arg("変数").AsInt() is { } firstItem)
            Host.AddGetItem(story.eventName_, block, firstItem + charaId, 1);
        if (Arg("固定アイテム").AsInt() is { } item)
            Host.AddGetItem(story.eventName_, block, item, 1);
        if (Arg("コミュPt").AsInt() is > 0 and int points)
            Host.AddGetCmuPoint(scene.mainStoryData_.eventName_, block, charaId, points);
    }
}
