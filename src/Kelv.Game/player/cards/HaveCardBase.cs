/*
 * Builds a character card from its master row and keeps the player's shared records in step with
 * it. A card made on the client only computes its own values, apart from the trust gain of its
 * skill road, while one from a reply also enters its level, trust and character into the player
 * data. Gained experience, blooms and quest results later go to the same records through the hooks
 * below. Trust itself is not stored on the card.
 */
namespace KelvApp;

/// <summary>A character card: its master row, its art, its skills and its trust.</summary>
public abstract partial class HaveCardBase : TrainingElemBase
{
    const int NormalArt = 1;
    const int ChangedArt = 2;

    public readonly MCard.One master;
    /// <summary>
    /// imageCnt tells how many arts are available and imageNo which one is worn; both count from 1.
    /// </summary>
    public int imageCnt = NormalArt;
    public int imageNo = NormalArt;
    public bool is_lock;

    /// <summary>A card made on the client. Its bloom gains wait for <see cref="TrainingElemBase.UpdateLimitParam"/>.</summary>
    protected HaveCardBase(int cardId, int slot, int lv, int limit)
        : base(cardId, slot, lv, limit, new Date())
    {
        // Comes before LimitOverRow, which reads the limit-over type from master.
        master = RequireRow(cardId);
        // The maximum level starts from the row for no blooms, whatever limit was passed in.
        m_MaxLevel = LimitOverRow(0)?.max_lv ?? 0;
        UpdateSkillRoadStatus();
    }

    /// <summary>A card of a reply. It enters its level and trust in the player's status records.</summary>
    protected HaveCardBase(JSON2Object json)
        : base(json)
    {
        // The skill road is not refreshed here; HaveCard does that after it has read the worn
        // skill, so that the skill's effect is included.
        master = RequireRow(card_id);
        is_lock = json.getInt("lock") > 0;
        imageCnt = json.getInt("thmcnt");
        imageNo = json.getInt("thmnum");
        UpdateLimitParam();
        RecordStatus();
        Player.AddCharaStatus(chara_id, true);
        // Trust is dropped when the card id has no status record, so this stays after
        // RecordStatus.
        Player.GetCardStatus(card_id)?.UpdateLvExp(json);
    }

    public int chara_id => master.chara_id;
    public bool imageChange => imageNo > NormalArt;
    public bool enableImageChange => imageCnt > NormalArt;
    public bool isOneLayer => imageNo == ChangedArt ? master.one_layer_flag_after : master.one_layer_flag;

    protected override int MaxLimitOver => master.limit_over_count;

    static UserData Player => UserData.Get();

    public void ChangeImage(bool change)
    {
        // Switching back sets only imageNo, so the second art stays available and
        // enableImageChange remains true.
        if (change)
            imageCnt = ChangedArt;
        imageNo = change ? ChangedArt : NormalArt;
    }

    public float MotionGrapPos() => imageChange ? master.card_motion_grap_pos_after : master.card_motion_grap_pos;

    /// <summary>
    /// Rarity counts from 1 here, whereas the AssistCardRarityFrame constants start at 0. A rarity
    /// of 4 or more reads SSR, and 0 or less gives an empty text.
    /// </summary>
    public string GetRarityString() =>
        master.rarity switch
        {
            > 3 => "SSR",
            3 => "SR",
            2 => "R",
            1 => "N",
            _ => "",
        };

    public int GetRoadMapCnt() => limitOver;

    public bool Birthday() => master.Birthday;

    public void Lock(bool isLock) => is_lock = isLock;

    /// <summary>Takes the level, experience and trust that a quest's result reports.</summary>
    public void UpdateFinishQuest(JSON2Object json)
    {
        SetLevel(json.getInt("lv"), json.getInt("exp"));
        // TrustLv reads the shared record, so the old level must be taken before UpdateLvExp
        // overwrites it. A quest that raises trust from 4 to 5 then reports 4 and 5; read later,
        // both would be 5.
        int trustBefore = TrustLv;
        Player.GetCardStatus(card_id)?.UpdateLvExp(json);
        Player.AddReleaseElementCharaTrust(
            chara_id,
            trustBefore,
            TrustLv,
            UserData.CharaTrustRange.ITEM_TYPE.NONE,
            0,
            1
        );
        AppsFlyerManager.CheckCardLevel(this);
    }

    protected override MCardLimitOverParam.One? LimitOverRow(int count) =>
        MasterData.Get().mCardLimitOverParam.Get(master.limit_over_type, count);

    protected override int ExpToLeave(int level) => MasterData.Get().mCardInfo.GetExp(master.rarity, level);

    /// <summary>
    /// The record is updated before the level check, so the check runs with the player data already
    /// current.
    /// </summary>
    protected override void OnExpGained()
    {
        RecordStatus();
        AppsFlyerManager.CheckCardLevel(this);
    }

    protected override void OnBloomed() => RecordStatus();

    void RecordStatus() => Player.UpdateCardStatus(this);

    /// <summary>
    /// Throws for an unknown id, so the other members can use master without a null check.
    /// </summary>
    static MCard.One RequireRow(int cardId) =>
        MasterData.Get().mCard.Get(cardId) ?? throw new ArgumentException($"Card {cardId} is not in the master data.");
}
