/*
 * Works out which concert is played, loads its stage and creates, moves and releases the
 * characters on it. SetUp must come first, since LoadStage and the character makers read the
 * concert row, quest area and fan rate it stores. Characters live in m_PlayerObj, m_DeckCharaObj,
 * m_ConcertCharaObj and the two conductor fields; AllChara walks them for shared motions, and
 * ReleaseAllChara empties them so another cast can be made. The conductor's main figure arrives by
 * load callback, so callers wait for the load queue before using it.
 */
using Body = KelvApp.SpineMotion.Body;
using Face = KelvApp.SpineMotion.Face;

namespace KelvApp;

// The mode, the stage and the characters on it.
public sealed partial class Concert
{
    const int PlayerCharaId = 0;
    const int ConductorInstrument = 13;
    /// <summary>
    /// Used where no stage rate applies: in target mode and in high score concerts.
    /// </summary>
    const int FullFanRate = 100;

    void SetUp()
    {
        // Target mode starts from a concert ID and looks back for the first area that uses it; an
        // NPC concert skips that search. The other branch starts from the user's selected quest
        // and finds the concert through its area.
        if (m_IsTargetMode)
        {
            m_ConcertMain = m_MasterData.mConcertMainChara.Get(m_TargetConcertID);
            if (!m_IsNpc)
            {
                m_MainQuestArea = m_MasterData.mMainQuestArea.dict.Values.FirstOrDefault(area =>
                    area.concert_id == m_TargetConcertID
                );
                if (m_MainQuestArea is { } area)
                {
                    m_MainQuest = m_MasterData.mMainQuest.Get(area.stage_id);
                    m_SelectMap = area.stage_id;
                    m_SelectQuest = area.quest_id;
                    m_IsClearQuest = m_UserData.IsClearMap(area.quest_id);
                }
            }
            m_FanRate = FullFanRate;
        }
        else
        {
            m_SelectMap = m_UserData.m_SelectStage;
            m_SelectQuest = m_UserData.m_SelectQuest;
            m_MainQuestArea = m_MasterData.mMainQuestArea.Get(m_SelectQuest);
            m_MainQuest = m_MasterData.mMainQuest.Get(m_MainQuestArea?.stage_id ?? 0);
            m_ConcertMain = m_MasterData.mConcertMainChara.Get(m_MainQuestArea?.concert_id ?? 0);
            // Turns the share into a whole percentage, rounded down: 0.657 becomes 65, which
            // LoadStage shows as the 80 audience.
            m_FanRate = m_IsHighScoreConcert
                ? FullFanRate
                : Util.Floor(m_UserData.GetStageFanCompleteRate(m_MainQuestArea?.stage_id ?? 0) * 100);
            m_IsClearQuest = m_UserData.IsClearMap(m_SelectQuest);
            if (m_MainQuest?.type == QuestType.Event)
                m_PreEventPoint = m_UserData.TotalItemNum(
                    m_MasterData.mEventList?.Get(m_MainQuest.event_id)?.happiness_id ?? 0
                );
        }

        // The cast comes before the division to keep the fraction: 1920 by 1080 gives about 1.78,
        // where whole numbers would give 1.
        float aspect = (float)Screen.Width / Screen.Height;
        if (aspect >= NarrowAspect)
            return;
        m_IsIPad = true;
        m_BgBaseLayer.LocalScale = new(0.86f);
        var mob = m_MobSpriteRenderer.Node;
        mob.LocalPosition = mob.LocalPosition with { Z = -5.5f };
        m_CharaLayer.LocalScale = new(1.1f);
        // Shrinks or grows the card art by the ratio of this screen's shape to the reference one,
        // in width and height only.
        float cardArt = aspect / ReferenceAspect;
        m_MotionGraphicLayer.LocalScale = new(cardArt, cardArt, 1);
    }

    void LoadStage()
    {
        string asset = m_ConcertMain?.asset ?? "";
        LoadAddressableSprite(m_SvrAssetMgr, m_BgSpriteRenderer, Address.ConcertBg(asset));
        // The skills' backdrop shows only once a skill's time comes, minutes in, so it keeps its file until then.
        App.Assets.LoadOutOfSight(Address.ConcertBgEffect(asset));
        LoadAddressableSprite(m_SvrAssetMgr, m_BgEfSpriteRenderer, Address.ConcertBgEffect(asset));
        // Requested now so that StartMFStep can fetch it in the middle of the song.
        m_SvrAssetMgr.RequestTemplate(Address.ConcertEffect(asset));
        // The limits are exclusive: 81 fills the hall, 80 takes the 80 picture, 60 the 60 picture
        // and 30 the smallest.
        string audience = m_FanRate switch
        {
            > 80 => Address.ConcertAudience100(asset),
            > 60 => Address.ConcertAudience80(asset),
            > 30 => Address.ConcertAudience60(asset),
            _ => Address.ConcertAudience30(asset),
        };
        LoadAddressableSprite(m_SvrAssetMgr, m_MobSpriteRenderer, audience);
        if (m_ConcertMain?.bgm is { Length: > 0 } music)
            m_Sound.LoadBgm(m_SvrAssetMgr, music);
        foreach (var se in (string[])[Sound.Se.CLAP_L, Sound.Se.CLAP_M, Sound.Se.CLAP_S, Sound.Se.CONCERT_SKILL])
            m_Sound.LoadSe(m_SvrAssetMgr, se);
    }

    /// <summary>The player and the formation, lined up to bow.</summary>
    void CreateBowChara()
    {
        var player = MakeChara(PlayerCharaId, m_UserData.EquipPlayerAvatarSD, BowPosition(1));
        m_PlayerObj = new SpinePlayer(player);

        var deck = m_UserData.GetConcertDeck();
        // The smallest of the deck's slots, the deck maximum and the area's member count. With no
        // area it is 0, and the player bows alone.
        int limit = Math.Min(deck.m_Slots.Count, Math.Min(ConcertDeck.SLOT_MAX, m_MainQuestArea?.concert_member ?? 0));
        for (int index = 0; index < limit; index++)
        {
            var member = deck.m_Slots[index];
            // Stops at the first empty slot or missing card instead of passing over it, so the
            // indices given out run from 0 without gaps.
            if (member.m_SlotID < 1 || m_UserData.GetHave(member.m_SlotID) is not { } card)
                break;
            // Bow row 1 belongs to the player, so the first member, index 0, stands on row 2.
            var figure = MakeChara(card.chara_id, card.master.sd_id, BowPosition(index + 2));
            var assist = m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID);
            m_DeckCharaObj.Add(new SpineChara(figure, index, index, card, assist));
        }
        SetAllCharaBodyMotion(Body.idle, loop: true);
        SetAllCharaFaceDefault();
    }

    /// <summary>The orchestra of the concert's row; in an event concert the formation itself plays.</summary>
    void CreateConcertChara()
    {
        if (m_ConcertMain is not { } concert)
            return;
        var deck = m_UserData.GetConcertDeck();
        // Gives null for a position outside the deck, so the player's seat, at position -1, has no
        // card.
        HaveCard? CardAt(int position) =>
            position >= 0 && position < deck.m_Slots.Count ? m_UserData.GetHave(deck.m_Slots[position].m_SlotID) : null;

        foreach (var (index, seat) in concert.pos.Index())
        {
            // Seat 0 is the player's, so seat 1 takes deck position 0, seat 2 position 1, and so
            // on.
            int d = index - 1;
            var card = CardAt(d);
            int charaId = seat.spine_id;
            // A negative character, costume or instrument in the row means that it comes from the
            // deck card for this seat. If there is no card to give it, the seat stays empty.
            if (charaId < 0)
            {
                if (card is null)
                    continue;
                charaId = card.chara_id;
            }
            int costume = seat.costume;
            if (costume < 0)
            {
                if (charaId == PlayerCharaId)
                    costume = m_UserData.EquipPlayerAvatarSD;
                else if (card is null)
                    continue;
                else
                    costume = m_IsEvent ? CampaignCostume(charaId, card.master.sd_id) : card.master.sd_id;
            }
            int instrument = seat.instrument;
            if (instrument < 0)
            {
                if (card is null)
                    continue;
                // Cards count instruments from one, the motion rows from zero: a card's 3 becomes
                // row 2.
                instrument = card.master.instruments - 1;
            }

            // The height on the stage serves as the depth too, so a figure placed higher stands
            // further back.
            var figure = MakeChara(charaId, costume, new Vector3(seat.x, seat.y, seat.y));
            // The orchestra keeps the row's own spine_id, which stays negative for a seat filled
            // from the deck. In an event concert the figures become the player and the formation,
            // which are scored.
            if (!m_IsEvent)
                m_ConcertCharaObj.Add(new ConcertChara(seat.spine_id, figure, instrument));
            else if (index == 0)
                m_PlayerObj = new SpinePlayer(figure);
            else if (card is not null)
            {
                var assist = m_UserData.GetHaveAssistCardFromSlotId(deck.m_Slots[d].m_AssistSlotID);
                m_DeckCharaObj.Add(new SpineChara(figure, d, d, card, assist));
            }
            else
                figure.Release();
        }

        if (m_IsEvent)
        {
            bool[] holdsCard =
            [
                .. Enumerable.Range(0, deck.m_Slots.Count).Select(position => CardAt(position) is not null),
            ];
            // With cards at positions 0, 1, 3 and 4 and seats holding 0, 1 and 3, the range covers
            // 3 and 4, and only 4 is added unseen. The range's length is held at 0 or more because
            // Enumerable.Range throws on a negative count. The positions on stage are copied to an
            // array first, as the loop adds to m_DeckCharaObj while it runs.
            foreach (int position in UnseenPositions(holdsCard, [.. m_DeckCharaObj.Select(chara => chara.m_DeckIndex)]))
            {
                // Unseen, so that every card of the formation counts in the score.
                var figure = MakeChara(PlayerCharaId, 0, Vector3.Zero);
                // Scaled to nothing, the figure is invisible but still gets motions, updates and
                // release like the others.
                figure.m_Transform.LocalScale = Vector3.Zero;
                var assist = m_UserData.GetHaveAssistCardFromSlotId(deck.m_Slots[position].m_AssistSlotID);
                m_DeckCharaObj.Add(new SpineChara(figure, position, position, CardAt(position)!, assist));
            }
        }

        if (concert.exist_conductor >= 1)
            CreateConductor(concert);
    }

    /// <summary>
    /// The deck positions, from as many as the seats have put on stage, whose cards stand in unseen in an event concert.
    /// </summary>
    internal static IEnumerable<int> UnseenPositions(bool[] holdsCard, int[] onStage) =>
        Enumerable
            .Range(onStage.Length, Math.Max(holdsCard.Length - onStage.Length, 0))
            // A place that a seat has already put on stage is not counted a second time.
            .Where(position => holdsCard[position] && !onStage.Contains(position));

    /// <summary>An avatar-change campaign dresses the players of an event concert in its costume, where they own it.</summary>
    int CampaignCostume(int charaId, int costume)
    {
        int campaign = m_MasterData.mCampaign?.GetForceChangeAvatarSDId() ?? 0;
        // All three must hold: a campaign is running, it has an avatar for this character, and the
        // user owns that avatar. Otherwise the usual costume stays.
        return
            campaign > 0
            && m_MasterData.mNonplayerAvatar?.GetFromSDId(campaign, charaId) is { } owned
            && m_UserData.IsHaveAvatar(owned.avatar_id)
            ? campaign
            : costume;
    }

    /// <summary>
    /// Makes two figures on one spot: m_Conductor, which beats time, and m_Conductor2, which stands
    /// and bows. Other steps hide one while the other shows. The second exists at once, the first
    /// only when its template has loaded.
    /// </summary>
    void CreateConductor(MConcertMainChara.One concert)
    {
        var position = new Vector3(concert.conductor_x, concert.conductor_y, concert.conductor_y);
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTemplate(Address.SpineConductor(concert.exist_conductor), template =>
            {
                var obj = template.Instantiate(m_CharaLayer);
                obj.LocalPosition = position;
                obj.LocalAngles = Vector3.Zero;
                obj.LocalScale = new(m_CharaScale / StoryMiniChara.UsualScale);
                m_Conductor = new SpineConductor(obj);
                m_Conductor.Anim_Idle();
                Util.SetLayer(obj, ConstData.Layer_Staff);
            }));
        var stand = MakeChara(concert.conductor_spine_id, concert.conductor_spine_costume, position);
        // Undoes the turn MakeChara gives to figures on the left half, so both conductor figures
        // face the same way.
        stand.m_Transform.LocalAngles = Vector3.Zero;
        m_Conductor2 = new ConcertChara(PlayerCharaId, stand, ConductorInstrument);
    }

    /// <summary>
    /// A position without a row falls back to the stage's origin.
    /// </summary>
    Vector3 BowPosition(int position) =>
        m_MasterData.mConcertBowChara.Get(position) is { } row ? new(row.x, row.y, row.y) : Vector3.Zero;

    /// <summary>Higher on the stage is further back; the left half turns to face the middle.</summary>
    SpineControl MakeChara(int charaId, int costume, Vector3 position)
    {
        var control = SpineControl.CreateCostume(m_CharaLayer, charaId, costume);
        var node = control.m_Transform;
        node.LocalPosition = position;
        // The stage's scale counts from the figures' own usual size, which our figures already carry.
        node.LocalScale = new(m_CharaScale / StoryMiniChara.UsualScale);
        control.m_Spine.SetEyeAnim(true);
        // Reads the world position, so the figure must already be placed; X = 0 turns like the
        // left half.
        node.LocalAngles = node.Position.X > 0 ? Vector3.Zero : new(0, 180, 0);
        return control;
    }

    /// <summary>
    /// Leaves out m_Conductor, which has motions of its own and is updated and released separately.
    /// </summary>
    IEnumerable<SpineUnit> AllChara()
    {
        if (m_PlayerObj is { } player)
            yield return player;
        foreach (var chara in m_DeckCharaObj)
            yield return chara;
        foreach (var chara in m_ConcertCharaObj)
            yield return chara;
        if (m_Conductor2 is { } conductor)
            yield return conductor;
    }

    void SetAllCharaBodyMotion(Body motion, bool loop)
    {
        foreach (var chara in AllChara())
            chara.SetBody(motion, loop, 0.2f);
    }

    /// <summary>
    /// Turns the eye animation back on, which SetAllCharaFaceMotion switches off for as long as its
    /// fixed face is held.
    /// </summary>
    void SetAllCharaFaceDefault()
    {
        foreach (var chara in AllChara())
            chara.SetFace(Face.f_default).SetEyeAnim(true);
    }

    void SetAllCharaFaceMotion(Face face)
    {
        foreach (var chara in AllChara())
            chara.SetFace(face).SetEyeAnim(false);
    }

    /// <summary>
    /// Passes the time step, the stage speed and whether time is running to each figure, so
    /// m_StopTime and m_SpeedScale reach the whole cast.
    /// </summary>
    void UpdateChara(float dt)
    {
        foreach (var chara in AllChara())
            chara.Update(dt, m_SpeedScale, !m_StopTime, true);
        m_Conductor?.Update(dt, m_SpeedScale, !m_StopTime);
    }

    /// <summary>
    /// Clears the lists and fields as well as releasing the figures, so AllChara finds nobody until
    /// a new cast is made and no released figure is updated.
    /// </summary>
    void ReleaseAllChara()
    {
        ReleasePlayer();
        ReleaseChara(m_DeckCharaObj);
        ReleaseChara(m_ConcertCharaObj);
        ReleaseConductor();
    }

    static void ReleaseChara<T>(List<T> charas)
        where T : SpineUnit
    {
        foreach (var chara in charas)
            chara.Release();
        charas.Clear();
    }

    void ReleaseConductor()
    {
        m_Conductor?.Release();
        m_Conductor = null;
        m_Conductor2?.Release();
        m_Conductor2 = null;
    }

    void ReleasePlayer()
    {
        m_PlayerObj?.Release();
        m_PlayerObj = null;
    }
}
