/*
 * Takes a tapped banner to its destination in two stages. SetNextBannerScene stores the jump and
 * the banner's id in userData_.mMyPageBannerMove, and the coroutine FollowBanner later reads them
 * back. It finds the target with TargetOf, stops if LockOf returns a refusal, and otherwise fills
 * JumpData and sets mypageExec_ or m_CommonStatus.
 */
using static KelvApp.Common.Status;
using static KelvApp.MypageBanner.Jump;

namespace KelvApp;

public sealed partial class Mypage
{
    /// <summary>What a banner leaves in <see cref="JumpData"/> for the screen that it leads to.</summary>
    enum HandOver
    {
        Nothing,
        Kind,
        KindAndValue,

        /// <summary>The next screen reads the tap itself.</summary>
        Tap,
    }

    /// <summary>A banner leads to another home screen or to an action of this one.</summary>
    readonly record struct BannerTarget(HandOver HandOver, int Status = NONE, MypageExec Action = MypageExec.NONE);

    bool IsBannerMovePending => userData_.mMyPageBannerMove.type >= 1;

    /// <summary>
    /// Rows with an Action keep Status at NONE, since their work is started through mypageExec_ and
    /// not by a change of screen.
    /// </summary>
    static BannerTarget TargetOf(int jump) =>
        jump switch
        {
            GACHA => new(HandOver.Tap, JUMP_GACHA),
            SHOP_TOP or SHOP => new(HandOver.Tap, JUMP_SHOPTOP),
            QUEST_TOP => new(HandOver.Nothing, JUMP_QUEST),
            QUEST_GOTOCHI_TOP or CHANGE_CHAPTER => new(HandOver.Kind, JUMP_QUEST),
            QUEST_GOTOCHI or QUEST_MAIN => new(HandOver.KindAndValue, JUMP_QUEST),
            MEMBERTOP => new(HandOver.Nothing, JUMP_CARD),
            MEMBER_GIFT => new(HandOver.Kind, JUMP_CARD),
            PRACTICE_MEMBER or SKILLROAD or BLOOMING => new(HandOver.KindAndValue, JUMP_CARD),
            OPEN_LUCKY_BAG => new(HandOver.Kind, JUMP_MENU),
            EVENT => new(HandOver.KindAndValue, Action: MypageExec.EVENT_JUMP),
            NOTICE => new(HandOver.KindAndValue, Action: MypageExec.MOVE_NEWS),
            MISSION => new(HandOver.KindAndValue, Action: MypageExec.MOVE_MISSION),
            WEBVIEW => new(HandOver.KindAndValue, Action: MypageExec.WEBVIEW),
            DIA_TOP or DIA => new(HandOver.Nothing, Action: MypageExec.DIA_SHOP),
            _ => new(HandOver.Tap),
        };

    /// <summary>
    /// A jump whose seal is off fails its guard and falls to null, which means it may go on.
    /// </summary>
    static ConstText.DialogText? LockOf(int jump) =>
        jump switch
        {
            QUEST_GOTOCHI_TOP or QUEST_GOTOCHI when Tutorial.SealLocalQuest => new(
                STR_TABLE.MISN_HEADING_LOCK,
                STR_TABLE.MISN_CONTENT_JUMP_ERROR0
            ),
            SKILLROAD when Tutorial.SealSkillRoad => new(
                STR_TABLE.SYS_HEADING_CHECK,
                STR_TABLE.TUTORIAL_CONTENT_ERROR0
            ),
            _ => null,
        };

    /// <summary>Records the tap on a banner; the idle loop follows it.</summary>
    void SetNextBannerScene(int index, bool isBig)
    {
        // A tap on the strip is dropped while buttons are off or an action is pending; a big
        // banner's tap skips this test.
        if (!isBig && !TakesAction)
            return;
        // The index must belong to the list that isBig selects, as the two lists are filtered
        // separately.
        var (banner, move) = ((isBig ? BigBannerData : BannerData)[index], userData_.mMyPageBannerMove);
        move.isBigBanner = isBig;
        if (banner.jump is < GACHA or > WEBVIEW)
            return;
        if (banner.jump != EVENT)
            PlaySe(Sound.Se.CATEGORY_OK);
        // A browser banner opens its address at once and records no jump, so FollowBanner gets
        // nothing from it.
        if (banner.jump == BROWSER)
            Util.OpenURL(banner.val);
        else
            (move.type, move.MypageBannerId) = (banner.jump, banner.banner_id);
    }

    IEnumerator FollowBanner()
    {
        var move = userData_.mMyPageBannerMove;
        Util.Tr("BANNER____" + move.type);
        yield return null;

        // Jump and value are taken out before Init, because the steps below still need them.
        var (jump, target) = (move.type, TargetOf(move.type));
        string? value =
            target.HandOver == HandOver.KindAndValue ? masterData_.mMypageBanner.Get(move.MypageBannerId)?.val : null;
        // With Tap the record is left filled, as the next screen reads it.
        if (target.HandOver != HandOver.Tap)
            move.Init();
        // The refusal comes after Init, so a sealed jump is already cleared and is not followed a
        // second time.
        if (LockOf(jump) is { } refusal)
        {
            yield return SimpleDialogStep(refusal);
            yield break;
        }
        // A notice whose banner row is gone ends here, before JumpData is touched.
        if (jump == NOTICE && value is null)
            yield break;

        if (target.HandOver is HandOver.Kind or HandOver.KindAndValue)
            JumpData.Get().banner_jump_param = jump;
        if (value is not null)
            JumpData.Get().banner_jump_param_str = value;
        else if (jump == WEBVIEW)
            yield break;
        if (target.Action != MypageExec.NONE)
            mypageExec_ = target.Action;
        m_CommonStatus = target.Status;
    }
}
