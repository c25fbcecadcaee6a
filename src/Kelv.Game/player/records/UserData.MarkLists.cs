namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The characters whose greeting for the player's birthday has been read.</summary>
    public sealed class PlayerBirthdayInfo : MarkList
    {
        public bool isPlayerBDMode;

        public void SetNewIconMode(bool isOn) => isPlayerBDMode = isOn;

        public bool IsRead(int charaId) => IsMarked(charaId);

        public void SetRead(int charaId) => Mark(charaId);

        public void InitRead() => ClearMarks();

        public override void CreateInfo()
        {
            var charas = MasterData.Get().mChara;
            Reconcile(
                id => charas.Get2(id) is { birth_story_id: 0 },
                charas.dict.Values.Where(chara => chara.birth_story_id > 0).Select(chara => chara.chara_id)
            );
        }
    }

    /// <summary>The big home banners that the player does not want to see again.</summary>
    public sealed class BigBannerSkipInfo : MarkList
    {
        public bool IsSkip(int bannerId) => IsMarked(bannerId);

        public void SetSkip(int bannerId) => Mark(bannerId);

        public void InitSkip() => ClearMarks();

        public override void CreateInfo()
        {
            var banners = MasterData.Get().mMypageBanner;
            Reconcile(
                id => banners.Get(id) is not { is_big: true },
                banners.dict.Values.Where(banner => banner.is_big).Select(banner => banner.banner_id)
            );
        }
    }

    /// <summary>The time-limited exchange goods that the player has already seen.</summary>
    public sealed class LimitedTradeGoodsOpenInfo : MarkList
    {
        public bool IsOpen(int goodsId) => IsMarked(goodsId);

        public void SetOpen(int goodsId) => Mark(goodsId);

        public void InitOpen() => ClearMarks();

        public override void CreateInfo()
        {
            var table = MasterData.Get().mTradeGoods;
            var now = Util.JapaneseDate();
            bool IsOver(int id) => table.Get(id)?.end_date is not { } end || end < now;
            Reconcile(IsOver, table.GetLimitedGoods().Select(goods => goods.goods_id).Where(id => !IsOver(id)));
        }
    }

    /// <summary>After-quest offers to skip: a campaign link by its id, an alignment mission by minus its id.</summary>
    public sealed class CampaignLinkSkipInfo : MarkList
    {
        public bool IsSkip(int id) => IsMarked(id);

        public void SetSkip(int id) => Mark(id);

        public void InitSkip() => ClearMarks();

        public override void CreateInfo()
        {
            var master = MasterData.Get();
            List<int> ids =
            [
                .. master.mCampaignQuestLink?.GetDict().Values.Select(link => link.id) ?? [],
                .. master.mAlignmentMission?.GetDict().Values.Select(mission => -mission.id) ?? [],
            ];
            Reconcile(id => id != 0 && !ids.Contains(id), ids);
        }
    }

    /// <summary>The slots of the owned cards whose picture the gallery has opened.</summary>
    public sealed class GalleryCardOpenInfo
    {
        public readonly List<int> openedCardSlots = [];
        public readonly List<int> openedAssistSlots = [];

        public bool IsOpenedCard(int slot) => openedCardSlots.Contains(slot);

        public bool IsOpenedAssistCard(int slot) => openedAssistSlots.Contains(slot);

        public void AddCard(int slot)
        {
            if (!IsOpenedCard(slot))
                openedCardSlots.Add(slot);
        }

        public void AddAssistCard(int slot)
        {
            if (!IsOpenedAssistCard(slot))
                openedAssistSlots.Add(slot);
        }

        public void Reset()
        {
            openedCardSlots.Clear();
            openedAssistSlots.Clear();
        }
    }
}
