/*
 * Shows the mini-character placement: the player's own figure, five member figures and a poster
 * button. The constructor finds the buttons and the parent nodes of the figures by path. A figure
 * is created under its parent node, posed by Pose and kept in HeroineSpine or MemberSpine, and the
 * old figure of that place is released before a new one is made. The hub creates the panel hidden
 * and empties its places in its own Release.
 */
namespace KelvApp;

public sealed partial class CardDeckMenu
{
    /// <summary>The panel of the mini-character placement: the player's figure, five member slots and the poster.</summary>
    public sealed class TopMiniChara
    {
        public const int SLOT_MAX = 5;

        readonly CardDeckMenu hub;
        readonly Node root;
        public QRWCommonSwitchButton HeroineOnOffButton { get; }
        public QRWCommonButton HeroineButton { get; }
        public Node HeroinePos { get; }
        public SpineControl? HeroineSpine { get; private set; }
        public List<QRWCommonButton> MemberButton { get; } = [];
        public List<Node> MemberPos { get; } = [];
        public SpineControl?[] MemberSpine { get; } = new SpineControl?[SLOT_MAX];
        public QRWCommonButton PosterButton { get; }
        public Node PosterNewMark { get; }

        public TopMiniChara(CardDeckMenu hub, Node panel)
        {
            (this.hub, root) = (hub, panel);
            HeroineOnOffButton = panel.Get<QRWCommonSwitchButton>("btn_Display/button_031_normal");
            HeroineButton = panel.Get<QRWCommonButton>("btn_Change_Heroine/button_031_normal");
            HeroinePos = panel.Get("member/icon_heroine/spine_parent");
            // Node names count from 1 and the lists from 0: btn_Change1 and icon_001_member land
            // at index 0, the index MemberSpine uses for the same slot.
            for (int i = 1; i <= SLOT_MAX; i++)
            {
                MemberButton.Add(panel.Get<QRWCommonButton>($"btn_Change{i}/button_031_normal"));
                MemberPos.Add(panel.Get($"member/icon_{i:000}_member/spine_parent"));
            }
            PosterButton = panel.Get<QRWCommonButton>("btn_ChangePoster/button_031_normal");
            PosterNewMark = PosterButton.Get("Button/new");
            // While the poster is sealed its button goes away, and the panel moves by an offset
            // from where it stands, so this must run once per panel.
            if (Tutorial.SealPoster)
            {
                PosterButton.Node.Parent!.SetActive(false);
                panel.LocalPosition += new Vector3(24, 160, 0);
            }
        }

        public void SetActive(bool active) => root.SetActive(active);

        /// <summary>
        /// The setting is flipped and saved first, so ShowHeroine gets the new value.
        /// </summary>
        public void SwitchHeroineOnOff()
        {
            var user = UserData.Get();
            Sound.Get().PlaySe(Sound.Se.TAB);
            user.config.sddeck_heroine_display = !user.config.sddeck_heroine_display;
            LocalSave.SaveConfig();
            ShowHeroine(user.config.sddeck_heroine_display);
        }

        /// <summary>
        /// Showing creates the figure afresh from the equipped avatar, and hiding releases it; the
        /// change button is visible only along with the figure.
        /// </summary>
        public void ShowHeroine(bool shown)
        {
            if (shown)
                SetHeroineSpine(UserData.Get().m_EquipPlayerAvatar);
            else
                ReleaseHeroineSpine();
            HeroineButton.Node.Parent!.SetActive(shown);
        }

        /// <summary>
        /// Releases first, so an avatar id without a master row leaves the place empty.
        /// </summary>
        public void SetHeroineSpine(int avatarId)
        {
            ReleaseHeroineSpine();
            if (MasterData.Get().mPlayerAvatar?.Get(avatarId) is not { } row)
                return;
            HeroineSpine = Pose(SpineControl.CreateCostume(HeroinePos, 0, row.sd_id), HeroinePos);
        }

        /// <summary>
        /// An avatar id without a master row changes nothing here: the figure already in the slot
        /// stays.
        /// </summary>
        public void SetMemberSpine(int avatarId, int index)
        {
            if (MasterData.Get().mNonplayerAvatar?.Get(avatarId) is { } row)
                SetMemberSpine(row.chara_id, row.sd_id, index);
        }

        /// <summary>
        /// The index runs from 0 to SLOT_MAX - 1; anything else throws on the array access.
        /// </summary>
        public void SetMemberSpine(int charaId, int sdId, int index)
        {
            ReleaseMemberSpine(index);
            MemberSpine[index] = Pose(SpineControl.CreateCostume(MemberPos[index], charaId, sdId), MemberPos[index]);
        }

        /// <summary>
        /// The figure takes over the layer of the node it stands on, then loops its idle motion
        /// with the mouth animation off and the eye animation on.
        /// </summary>
        static SpineControl Pose(SpineControl figure, Node at)
        {
            figure.m_Transform.Layer = at.Layer;
            figure
                .m_Spine.Play(SpineMotion.Body.idle, loop: true)
                .SetFace(SpineMotion.Face.f_default)
                .SetMouthAnim(false, 0.12f)
                .SetEyeAnim(true);
            return figure;
        }

        /// <summary>
        /// Setting the field to null makes a second call do nothing and keeps SetHeroineSpineAlpha
        /// away from a released figure.
        /// </summary>
        public void ReleaseHeroineSpine()
        {
            HeroineSpine?.Release();
            HeroineSpine = null;
        }

        public void ReleaseMemberSpine(int index)
        {
            MemberSpine[index]?.Release();
            MemberSpine[index] = null;
        }

        public void SetHeroineSpineAlpha(float alpha) => HeroineSpine?.m_Spine.SetAlpha(alpha);

        public void SetMemberSpineAlpha(float alpha)
        {
            foreach (var figure in MemberSpine)
                figure?.m_Spine.SetAlpha(alpha);
        }
    }
}
