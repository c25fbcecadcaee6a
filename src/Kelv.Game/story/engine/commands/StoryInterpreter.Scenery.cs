using static KelvApp.SubEvent;

namespace KelvApp;

// Backgrounds, stills and mini stills.
sealed partial class StoryInterpreter
{
    const string NoBackground = "-1";

    StoryBackGroundManager Backgrounds => scene.backGroundManager_;
    StoryStillManager Stills => scene.stillManager_;
    StoryMiniStillManager MiniStills => scene.miniStillManager_;

    IEnumerator ShowBackground(bool isMini)
    {
        if (!IsSkipping)
        {
            yield return LoadBackground(Text, isMini, withEffects: RawArg("エフェクト") != No);
            yield return null;
        }
        (Condition.nowIsMCBG_, Condition.nowBG_) = (isMini, Text);
        yield return PutUpBackground(default, isMini);
    }

    IEnumerator PutUpBackground(Vector2 position, bool isMini)
    {
        var (effect, brightness, wait) = (Arg("効果"), Arg("輝度"), IntArg("時間待ち", -1));
        Util.Tr(
            $"### 背景 ### {RawText}talk_back_ground_id_string={Text} effect_string={effect} brightness_string={brightness} waittime={wait}"
        );
        if (IsSkipping)
        {
            SkipRecord.SetBG(Text, effect, brightness, position.X, position.Y, isMini);
            yield break;
        }
        Backgrounds.CommandDispBackGround(Text, effect, brightness, wait, position.X, position.Y, isMini);
        yield return While(Backgrounds.ShouldWait);
        yield return null;
    }

    void EraseBackground()
    {
        if (IsSkipping)
            SkipRecord.SetBG(NoBackground, No, null, 0, 0, false);
        Backgrounds.CommandDelBackGround(IsSkipping ? No : Arg("効果"));
    }

    IEnumerator LoadBackground(string idText, bool isMini, bool withEffects)
    {
        var loads = new StoryLoads(Assets);
        List<string> effects = [];
        int id = idText.AsInt() ?? -1;
        if (isMini && Master.mStoryMCTalkBackGroundConstData.getElem(id) is { } mini)
            loads.Textures(mini.top_, mini.sky_, mini.bot_);
        if (!isMini && Master.mStoryTalkBackGroundConstData.getElem(id) is { } row)
        {
            Util.Tr("imageID:" + row.imageId_);
            string clouds = Address.StoryBGCloud(
                StoryBackGroundManager.GetCloudName(row.timeZone_, Condition.nowSeasonID_)
            );
            loads.Sprites(
                Address.StoryBG(row.imageId_),
                Address.StoryBGSky(row.imageId_),
                clouds + "_00",
                clouds + "_01"
            );
            if (withEffects)
                effects.AddRange(row.bgEffectObjects_.Where(name => name != "").Select(Address.StoryBGEffect));
            effects.ForEach(address => Util.Tr("address:" + address));
            loads.Templates(effects);
        }
        return While(() =>
        {
            foreach (
                string address in effects.Where(address =>
                    Assets.GetTemplateStatus(address) == SeverAsset.Status.REQUEST
                )
            )
                Util.Tr("effect_address:" + address);
            return loads.IsPending();
        });
    }

    IEnumerator LoadStill(string number)
    {
        var loads = new StoryLoads(Assets);
        if (number.AsInt() is { } id && Master.mStoryStillConstData.getElem(id) is { } row)
        {
            Util.Tr("imageID:" + row.imageId_);
            loads.Textures(Address.StoryStill(row.imageId_));
        }
        return While(loads.IsPending);
    }

    IEnumerator ShowStill()
    {
        yield return LoadStill(Text);
        yield return null;
        PutUpStill(brightness: Arg("輝度"));
        Host.PushBackLogSystemElem("スチル表示");
        yield return StillSettles();
    }

    void PutUpStill(string? brightness)
    {
        if (IsSkipping)
            SkipRecord.SetStill(Text, Arg("効果"), brightness, Arg("位置"));
        else
            Stills.CommandDispStill(Text, Arg("効果"), brightness, Arg("位置"));
    }

    /// <param name="settlesFromNextFrame">Whether the wait for the still manager starts a frame after the request.</param>
    IEnumerator EraseStill(bool settlesFromNextFrame = false)
    {
        if (IsSkipping)
            SkipRecord.DelStill();
        Stills.CommandEraseStill(IsSkipping ? No : Arg("効果"));
        if (settlesFromNextFrame && !IsSkipping)
            yield return null;
        yield return StillSettles();
    }

    IEnumerator StillSettles()
    {
        yield return While(() => !IsSkipping && Stills.ShouldWaitStillOperation());
        yield return FrameUnlessSkipping();
    }

    IEnumerator ShowMiniStill()
    {
        Util.Tr("ミニスチル1：" + Text);
        string address = Address.StoryMiniStill(Text);
        Util.Tr("ミニスチル2：" + address);
        Assets.RequestTexture(address);
        yield return While(new StoryLoads(Assets).Sprites(address).IsPending);
        Util.Tr(
            $"### ミニスチル表示 ### {RawText} file_name={Text} slot={Slot} effect_string={Arg("効果")} target_string={Arg("対象")} position_string={Arg("位置")} fixed_string={Arg("固定")}"
        );
        yield return Paced(PutUpMiniStill)();
    }

    void PutUpMiniStill()
    {
        MiniStills.CommandDispMiniStill(Text, Slot, Arg("効果"), Arg("対象"), Arg("位置"), Arg("固定"));
        HurryMiniStills();
    }

    void EraseMiniStill()
    {
        MiniStills.CommandEraseMiniStill(Slot, Arg("効果"));
        HurryMiniStills();
    }

    void EraseAllMiniStills(string? effect)
    {
        MiniStills.CommandEraseAllMiniStill(effect);
        HurryMiniStills();
    }

    void HurryMiniStills()
    {
        if (IsSkipping)
            MiniStills.Update();
    }
}
