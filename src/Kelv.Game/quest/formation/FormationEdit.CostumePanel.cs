/*
 * Holds the closet panel of one live deck and owns the spine figures standing on it. The
 * constructor finds the buttons and positions by their node names, and the Set methods later place
 * figures there, while the Release methods take them away. A position holds one figure at most,
 * because the old one is released before a new one is stored, and null marks a position without a
 * figure. Create gives heroine and members the same pose, layer and clipping.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>The closet view of a live deck: the heroine and the five members as small figures, each with its button.</summary>
    public sealed class LiveDeckCostumeChangePanel
    {
        public const int SLOT_MAX = 5;
        public const float CLIPPING_LIMIT = 8.15f;

        // The limit counts in units of 73.6 screen units, so that the figures are cut at the sides of the deck area.
        const float ScreenUnitsPerUnit = 73.6f;
        const int HeroineCharaId = 0;
        const float MouthSpeed = 0.12f;

        public Node m_Transform { get; }
        /// <summary>
        /// In screen units, worked out once in the constructor and used for each figure made
        /// afterwards.
        /// </summary>
        public float m_ClippingLimit { get; }
        public QRWCommonButton m_HeroineButton { get; }
        public Node m_HeroinePos { get; }
        public SpineControl? m_HeroineSpine { get; private set; }
        public List<QRWCommonButton> m_MemberButton { get; }
        public List<Node> m_MemberPos { get; }
        /// <summary>
        /// Indexed from 0 like m_MemberButton, m_MemberPos and the card slots of the deck, so one
        /// index serves all of them.
        /// </summary>
        public SpineControl?[] m_MemberSpine { get; } = new SpineControl?[SLOT_MAX];

        public LiveDeckCostumeChangePanel(Node panel, EventTrigger? trigger)
        {
            m_Transform = panel;
            Util.ScreenScaleNormalize(out _, out float height);
            // With a height scale of 1 this gives 8.15 × 73.6 = 599.84 screen units.
            m_ClippingLimit = CLIPPING_LIMIT * ScreenUnitsPerUnit * height;
            Util.SetLayer(panel, ConstData.Layer_UI);
            // Looked up with Find, so a panel may lack this button, while the nodes fetched with
            // Get below are expected to be there.
            panel.Find("btn_Display/button_031_normal")?.SetActive(false);
            m_HeroineButton = panel.Get<QRWCommonButton>("btn_Change_Heroine/button_031_normal");
            m_HeroinePos = panel.Get("member/icon_heroine/spine_parent");
            // Node names count from 1 and the list from 0: btn_Change1 is entry 0 and btn_Change5
            // is entry 4. The positions below follow the same rule with three digits, from
            // icon_001_member on.
            m_MemberButton =
            [
                .. Enumerable
                    .Range(1, SLOT_MAX)
                    .Select(i => panel.Get<QRWCommonButton>($"btn_Change{i}/button_031_normal")),
            ];
            m_MemberPos =
            [
                .. Enumerable.Range(1, SLOT_MAX).Select(i => panel.Get($"member/icon_{i:000}_member/spine_parent")),
            ];
            // Without a parent trigger the buttons are left as they are.
            if (trigger is null)
                return;
            m_HeroineButton.SetParentEventTrigger(trigger);
            m_MemberButton.ForEach(button => button.SetParentEventTrigger(trigger));
        }

        public bool m_IsActive => m_Transform.ActiveSelf;

        public void SetActive(bool on) => m_Transform.SetActive(on);

        public void SetHeroineSpine(int playerAvatarId)
        {
            // Released before the row is looked up, so an unknown avatar leaves the heroine's
            // position empty. For a member the lookup comes first.
            ReleaseHeroineSpine();
            if (MasterData.Get().mPlayerAvatar.Get(playerAvatarId) is not { } row)
                return;
            m_HeroineSpine = Create(m_HeroinePos, HeroineCharaId, row.sd_id);
        }

        /// <summary>An avatar without a row keeps the figure that was there.</summary>
        public void SetMemberSpine(int avatarId, int index)
        {
            if (MasterData.Get().mNonplayerAvatar?.Get(avatarId) is { } row)
                SetMemberSpine(row.chara_id, row.sd_id, index);
        }

        public void SetMemberSpine(int charaId, int sdId, int index)
        {
            // Must come before the assignment: the array holds the reference through which the old
            // figure is released.
            ReleaseMemberSpine(index);
            m_MemberSpine[index] = Create(m_MemberPos[index], charaId, sdId);
        }

        public void SetMemberSpine(BattleDeck deck)
        {
            for (int i = 0; i < SLOT_MAX; i++)
            {
                var member = deck.m_CardSlot[i];
                // A slot whose card the user does not have loses its figure, so none is left over
                // from the deck shown before.
                if (UserData.Get().GetHaveCard_Slot(member.m_SlotID) is not null)
                    SetMemberSpine(member.m_AvatarID, i);
                else
                    ReleaseMemberSpine(i);
            }
        }

        public void ReleaseHeroineSpine()
        {
            m_HeroineSpine?.Release();
            // Cleared after the release, so a second call does nothing and the alpha setters skip
            // the position.
            m_HeroineSpine = null;
        }

        public void ReleaseMemberSpine(int index)
        {
            m_MemberSpine[index]?.Release();
            m_MemberSpine[index] = null;
        }

        public void ReleaseMemberSpine()
        {
            for (int i = 0; i < SLOT_MAX; i++)
                ReleaseMemberSpine(i);
        }

        public void ReleaseSpine()
        {
            ReleaseHeroineSpine();
            ReleaseMemberSpine();
        }

        public void SetHeroineSpineAlpha(float alpha) => m_HeroineSpine?.m_Spine.SetAlpha(alpha);

        public void SetMemberSpineAlpha(float alpha, int index) => m_MemberSpine[index]?.m_Spine.SetAlpha(alpha);

        public void SetMemberSpineAlpha(float alpha)
        {
            for (int i = 0; i < SLOT_MAX; i++)
                SetMemberSpineAlpha(alpha, i);
        }

        public void SetSpineAlpha(float alpha)
        {
            SetHeroineSpineAlpha(alpha);
            SetMemberSpineAlpha(alpha);
        }

        /// <summary>Standing idle with the usual face, the mouth still and the eyes blinking now and then.</summary>
        SpineControl Create(Node position, int charaId, int sdId)
        {
            var figure = SpineControl.CreateCostume(position, charaId, sdId, m_ClippingLimit, m_ClippingLimit);
            // The figure is created after the constructor has set the panel's layer, so it takes
            // the layer from its position here.
            Util.SetLayer(figure.m_Transform, position.Layer);
            figure
                .m_Spine.Play(SpineMotion.Body.idle, loop: true, 0)
                .SetFace(SpineMotion.Face.f_default)
                .SetMouthAnim(false, MouthSpeed)
                .SetEyeAnim(true);
            return figure;
        }
    }
}
