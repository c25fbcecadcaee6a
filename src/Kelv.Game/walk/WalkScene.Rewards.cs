/*
 * Marks the walk's characters who have something for the player and runs the claim of a fan
 * reward. SetItemGet and SetDateEvent go over the slots that hold a figure and mark those that
 * qualify, so they have to run after the characters are placed. ReceiveWalkReward claims a
 * partner's reward from the server, records it in the user data and plays the item box as a nested
 * coroutine. The slot's isFanFlag links the two halves: SetItemGet works it out and a finished
 * claim clears it.
 */
using System.Globalization;

namespace KelvApp;

// The marks over characters who hand over a fan reward or have an unread date story, and the item-get box.
public sealed partial class WalkScene
{
    public const int EMOCON_DATE = 15;
    public const int EMOCON_FAN = 16;
    const int DateStoryType = 60;
    const string ItemGetText = "{0}を入手しました";

    /// <summary>The box that shows what a character handed over, opening and closing as the gacha's dialogs do.</summary>
    public sealed class GachaPointSelectCheck : Gacha3.gachaDialogBase
    {
        public Node tf => Obj;
        public QRWCommonButton button { get; }
        public List<Text> texts { get; } = [];
        public RawImage icon { get; }
        public Text txt_Info { get; }
        public bool isEnd { get; private set; }

        public GachaPointSelectCheck(Node box)
            : base(box, "window_011")
        {
            var root = box.Get("window_011");
            button = root.Get<QRWCommonButton>("Btn_close/button_019_normal");
            texts.Add(root.Get<Text>("Icon/txt_ItemNum_5"));
            icon = root.Get<RawImage>("Icon/icon_000_present");
            txt_Info = root.Get<Text>("txt_Info");
        }

        public void SetItemNum(int count) =>
            texts.ForEach(text => text.Value = "x" + count.ToString(CultureInfo.InvariantCulture));

        public void SetItemText(string name) => txt_Info.Value = string.Format(ItemGetText, name);

        public override IEnumerator Update(SimpleFunc? funcOk, SimpleFunc? funcCancel, SimpleFunc? funcShop)
        {
            // Reset at each opening, because the box is reused and a flag left true would end the
            // wait at once. The tap handler is set before In(), so a tap during the opening
            // already counts, while Escape is read only after it.
            isEnd = false;
            button.SetOnClick(() => isEnd = true);
            yield return In();
            while (!isEnd && !Util.IsPressEscape())
                yield return null;
            Sound.Get().PlaySe(Sound.Se.CHOICE);
            yield return Out();
        }
    }

    public void SetItemGet()
    {
        int rate = walkCharaList?.StageFanCompleteRate ?? 0;
        foreach (var slot in CharaLists.Where(slot => slot.charaSpine is not null))
        {
            if (masterData_.mWalkCharaSet.Get(slot.id) is not { } row)
            {
                Util.Tr($"SetItemGet_one NULL_{slot.id}_{slot.chara_id}");
                // Cleared by hand, since CharaList.Init leaves isFanFlag as it was.
                slot.isFanFlag = false;
                continue;
            }
            Util.Tr($"SetItemGet_one_{slot.id}_{row.item_id}_{row.fan}_{rate}");
            // Needs an item, a high enough rate and no earlier claim: with fan at 30, a rate of 30
            // passes and 29 does not.
            slot.isFanFlag = row.item_id >= 1 && rate >= row.fan && !userData_.ChackWalkItemGet(row.id);
            if (slot.isFanFlag)
                SetCharaEmocon2(slot.id, EMOCON_FAN);
        }
    }

    public void SetDateEvent()
    {
        int stage = walkCharaList?.DBG_Flag == true ? chapter_id : userData_.m_SelectStage;
        foreach (var slot in CharaLists.Where(slot => slot.charaSpine is not null))
            if (HasDateEvent(slot.id, stage))
                SetCharaEmocon2(slot.id, EMOCON_DATE);
    }

    /// <summary>Trust high enough for the stage, and an unread date story of this character for it.</summary>
    public static bool HasDateEvent(int walkId, int stage)
    {
        var user = UserData.Get();
        // Stage 3 asks for trust 5 (2 * 3 - 1). A story id too large for an int comes back null
        // and counts as no event.
        if (user.GetCharaStartusTrustLv(walkId) < 2 * stage - 1 || DateStoryId(walkId, stage) is not { } id)
            return false;
        return MasterData.Get().mStorySubEventData.ContainKey(DateStoryType, id)
            && !user.IsReadStory(DateStoryType, id);
    }

    /// <summary>The walk id, the stage in two digits and "00": walk id 5 at stage 3 is story 50300.</summary>
    public static int? DateStoryId(int walkId, int stage) =>
        int.TryParse($"{walkId}{stage:d2}00", out int id) ? id : null;

    /// <summary>Claims the partner's reward and shows it; a failed claim ends in the connection error.</summary>
    public IEnumerator ReceiveWalkReward(CharaList partner)
    {
        var row = masterData_.mWalkCharaSet.Get(partner.id);
        if (row is null)
            yield break;
        bool received = false;
        yield return Fetch(
            DBConnect.Get().Quest_ReceiveWalkReward(partner.id, walkCharaList?.DBG_Fan_Flag == true ? 1 : 0),
            reply => received = userData_.LoadWalkRewardDB(reply)
        );
        if (!received)
            yield break;
        // Stored under row.id, not partner.id, because row.id is what SetItemGet passes to
        // ChackWalkItemGet.
        userData_.AddWalkItemGet(row.id);

        var (ui, dialog) = (UICamera, DialogCamera);
        // Both depths are kept so that they can be put back once the box has closed. With a common
        // depth of 10 the cameras go to 11 and 12, the dialog one above the UI.
        var (uiDepth, dialogDepth) = (ui.Depth, dialog.Depth);
        if (SceneBase.m_CurrentScene is { } scene)
            (ui.Depth, dialog.Depth) = (scene.m_CommonDepth + 1, scene.m_CommonDepth + 2);
        gachaPointSelectCheck.SetActive(true);
        var box = gachaPointSelectCheck;
        // Queued and not waited for, so the box can open before its icon arrives.
        m_Reserve.Add(
            m_SvrAssetMgr.ReserveLoadTexture(Address.ItemIcon(row.item_id), texture => box.icon.Texture = texture)
        );
        box.SetItemText(masterData_.mItem.Get(row.item_id)?.name ?? "");
        box.SetItemNum(row.num);
        yield return box.Update(null, null, null);
        UIBlur.Enabled = false;
        (ui.Depth, dialog.Depth) = (uiDepth, dialogDepth);
        box.SetActive(false);
        partner.isFanFlag = false;
    }
}
