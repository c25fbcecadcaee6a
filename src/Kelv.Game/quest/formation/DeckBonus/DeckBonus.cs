/*
 * Shows a dialog over the current screen whose content is built once, before it opens, from the
 * player's active deck. MainStep has InitMain create the entries, sets the scrolling to suit their
 * height, plays the opening and then waits for the cancel button or escape. CreateScroll adds the
 * attribute entry, the style counts and the link skills in that order, leaving out the first and
 * last when they have nothing to show. The edit mode has to be set before Drive, because it
 * decides whether the music and the supporter count.
 */
namespace KelvApp;

/// <summary>What the active live deck brings: the rise from the music's attribute, the styles of its cards and its link skills.</summary>
public sealed partial class DeckBonus : OverlayScreen
{
    public enum FormationMode
    {
        LIVE,
        CONCERT,
    }

    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    /// <summary>
    /// Must equal the number of card_icon nodes in the row template, since they are fetched by
    /// number.
    /// </summary>
    const int MemberIcons = 5;
    /// <summary>
    /// Leaves room for the entry's heading and explanation, which reach down to 74; a row's own
    /// content starts 24 below its top, at 84.
    /// </summary>
    const float FirstRowY = -60;
    const float RowPitch = 150;

    readonly UserData m_UserData = UserData.Get();
    readonly MasterData m_MasterData = MasterData.Get();
    /// <summary>
    /// Belongs to this screen: the skill and card icons are loaded through it and let go in
    /// Release.
    /// </summary>
    readonly SvrAssetManager m_SvrAssetMgr = new();
    Animator m_WindowAnim;
    Node m_ScrollContent;
    MainExec m_MainExec;
    readonly Template m_Node_Attr = Templates.Get(AttrEntryPath);
    readonly Template m_Node_Style = Templates.Get(StyleEntryPath);
    readonly Template m_Node_LinkSkill = Templates.Get(LinkEntryPath);
    readonly Template m_Node_LinkSkillOne = Templates.Get(LinkRowPath);

    public FormationMode m_FormationMode { get; private set; } = FormationMode.LIVE;
    public int m_LimitMember { get; private set; } = ConcertDeck.SLOT_MAX;
    public FormationEdit.EditMode m_EditMode { get; private set; }

    public void SetConcertMode(int limitMember) =>
        (m_FormationMode, m_LimitMember) = (FormationMode.CONCERT, limitMember);

    public void SetEditMode(FormationEdit.EditMode mode) => m_EditMode = mode;

    public override bool IsFullScreen() => false;

    protected override void OnOverlayCreate()
    {
        // Stays off until the content is built; MainStep turns it on just before the opening
        // animation and off after the closing one.
        m_BlurCamera!.Get<BlurEffect>().Enabled = false;
        m_WindowAnim = Get<Animator>("UICanvas/Deck_bonus");
        m_ScrollContent = Get(ScrollPath + "/Content");
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        yield return InitMain();
        var view = Get<ScrollView>(ScrollPath);
        // Measured after InitMain, as the height depends on the entries added there. Content that
        // fits the view is clamped, so it does not spring when dragged.
        view.Movement = m_ScrollContent.Height > view.Node.Height ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        m_BlurCamera!.Get<BlurEffect>().Enabled = true;
        PlaySe(Sound.Se.OPEN);
        yield return m_WindowAnim.PlayToEnd("In");
        // Drops a press of the cancel button made while the window was still opening.
        m_MainExec = MainExec.NONE;
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.CLOSE)
            {
                PlaySe(Sound.Se.CLOSE);
                yield return m_WindowAnim.PlayToEnd("Out");
                m_BlurCamera!.Get<BlurEffect>().Enabled = false;
                yield break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>The backdrop takes no tap; only the cancel button closes the dialog.</summary>
    IEnumerator InitMain()
    {
        Get<QRWCommonButton>("UICanvas/Deck_bonus/Btn_Cancel/button_038_normal")
            .SetOnClick(() => m_MainExec = MainExec.CLOSE);
        CreateScroll();
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>The three numbers of styles 1 to 3, counted over the cards; a card with two styles counts twice.</summary>
    public static int[] CountStyles(IEnumerable<MCard.One> cards)
    {
        // Index 0 holds style 1, so a card with styles 1 and 3 raises counts[0] and counts[2] by
        // one each.
        var counts = new int[3];
        foreach (int style in cards.SelectMany(card => card.command_skill))
            // A style number outside the three would fall outside the counts.
            if (style is >= CommandType.MELODY and <= CommandType.HARMONY)
                counts[style - 1]++;
        return counts;
    }

    /// <summary>What the music's attribute adds to a card's plain values, each floored on its own.</summary>
    public static int AttributeRise(float buff, int melody, int rhythm, int harmony) =>
        Util.Floor(buff * melody / 100f) + Util.Floor(buff * rhythm / 100f) + Util.Floor(buff * harmony / 100f);

    void CreateScroll()
    {
        var deck = m_UserData.GetBattleDeck();
        var cards = deck.ToHaveCardList();
        // A list of its own, so adding the supporter below affects the style counts but not the
        // cards searched for link skill icons.
        var styled = cards.ConvertAll(card => card.master);
        // Only in this mode do the music's attribute and the supporter count; in other modes the
        // dialog starts with the styles.
        if (m_EditMode == FormationEdit.EditMode.BATTLE)
        {
            int sum = 0;
            var area = m_MasterData.mMainQuestArea.Get(m_UserData.m_SelectQuest);
            // A missing area leaves music and stage null, the rate becomes 0 and no card matches
            // the null attribute, so the entry is left out.
            var music = area is null ? null : m_MasterData.mMainQuestBgm.Get(area.bgm);
            var stage = area is null ? null : m_MasterData.mMainQuest.Get(area.stage_id);
            int selected = TemporaryData.Get().m_SelectQuestBgm;
            float buff = music?.BuffRate(m_UserData.GetBattleBgm(selected)?.m_Exp ?? 0, stage) ?? 0;
            // Flooring happens per value and per card: at a rate of 15, values of 110, 90 and 70
            // give 16 + 13 + 10 = 39, where flooring their total of 40.5 would give 40.
            foreach (var card in cards.Where(card => card.master.attr == music?.attr))
                sum += AttributeRise(buff, card.Melody, card.Rhythm, card.Harmony);
            if (TemporaryData.Get().m_SelectSupportUser is { } supporter)
            {
                if (supporter.m_CardOne.attr == music?.attr)
                    sum += AttributeRise(buff, supporter.m_Melody, supporter.m_Rhythm, supporter.m_Harmony);
                // Added whatever its attribute, because the styles count even without a match.
                styled.Add(supporter.m_CardOne);
            }
            if (sum > 0 && music is not null)
            {
                var entry = Add(m_Node_Attr);
                entry.Get<Text>("txt_Explanation").Value =
                    "※楽曲とカード属性の一致による「ステータス」アップの合計値です。";
                // Attributes are numbered from 1 and the pictures of the switch from 0.
                entry.Get<ImageControl>("icon_attribute").Change(music.attr - 1);
                entry.Get<Text>("txt_BonusNum").Value = $"+{sum}";
            }
        }

        // Has to follow the block above, which may add the supporter's card.
        var counts = CountStyles(styled);
        var styles = Add(m_Node_Style);
        styles.Get<Text>("txt_Explanation").Value = "※デッキにセットしたカードのスタイル枚数の内訳です。";
        // The columns show styles 3, 1 and 2, matching the pictures in the template.
        styles.Get<Text>("txt_StyleNum1").Value = $"×{counts[2]}枚";
        styles.Get<Text>("txt_StyleNum2").Value = $"×{counts[0]}枚";
        styles.Get<Text>("txt_StyleNum3").Value = $"×{counts[1]}枚";

        // Depends on the deck's own characters; the supporter is not passed in.
        var skills = m_MasterData.mLinkSkill.EffectiveSkillByChara(deck.ToCharaList());
        if (skills.Count == 0)
            return;
        var links = Add(m_Node_LinkSkill);
        links.Get<Text>("txt_Explanation").Value =
            "※現在のデッキで路上ライブを開始した際に自動発動するリンクスキルの一覧です。";
        float y = FirstRowY;
        foreach (var skill in skills)
        {
            var row = m_Node_LinkSkillOne.Instantiate(links);
            // Keeps the template's horizontal position and sets only the height: -60, -210, -360
            // and so on.
            row.AnchoredPosition = new(row.AnchoredPosition.X, y);
            LoadAddressableSkillIconID(m_SvrAssetMgr, row.Get<RawImage>("Skillicon"), skill.icon);
            // The level is looked up and shown only for skills marked as able to rise.
            row.Get<Text>("txt_LinkSkill").Value = skill.lvup
                ? $"{skill.name} Lv{m_UserData.GetLinkSkillLv(skill.skill_id)}"
                : skill.name;
            row.Get<Text>("txt_Explanation").Value = skill.LineInfo;
            for (int k = 0; k < MemberIcons; k++)
            {
                var icon = row.Get($"card_icon{k + 1}");
                // Icons past the skill's last member are hidden, and the member list is not read
                // beyond its end.
                icon.SetActive(k < skill.member.Count);
                if (k >= skill.member.Count)
                    continue;
                // A stable sort: of equal levels the earlier position's card is shown.
                if (
                    cards
                        .Where(card => card.chara_id == skill.member[k])
                        .OrderByDescending(card => card.Level)
                        .FirstOrDefault() is
                    { } best
                )
                {
                    LoadAddressableCardIcon(m_SvrAssetMgr, icon.Get<RawImage>("card_icon"), best.card_id, best.imageNo);
                    icon.Get<ImageControl>("rarity").Change(best.master.rarity - 1);
                }
            }
            y -= RowPitch;
        }
        // By now y is one pitch below the last row. Two skills leave it at -60 - 300 = -360,
        // giving a background of 380 and an entry of 400, which keeps 20 free beneath the
        // background.
        links.Get("window_015").Height = 20 - y;
        links.Height = 40 - y;
    }

    Node Add(Template entry) => entry.Instantiate(m_ScrollContent);
}
