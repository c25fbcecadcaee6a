/*
 * Fills the profile tab from the master tables and shows the member's Spine figure beside the
 * texts. InitProfileWindow sets SelectChara first, because SetStatus and CreateSpine both look the
 * member up by it. ProfSpineChara owns the figure, replaces it on each Create and gives it up in
 * Release. The window's animation methods set the figure's alpha themselves, in step with the
 * animation's time.
 */
namespace KelvApp;

// The profile tab: who the member is, and their mini figure playing their instrument.
public sealed partial class CharaListTest
{
    public sealed class CharaProfileWindow : ProfileWindow
    {
        /// <summary>
        /// Given to MiniChara and the nodes under it; figures created there later take it over from
        /// their parent.
        /// </summary>
        const int FigureLayer = 19;

        public Text Region { get; }
        public Text SchoolLabel { get; }
        public Text School { get; }
        public Text Inst { get; }
        public Text BD { get; }
        public Text Constellation { get; }
        public Text BloodType { get; }
        public Text Height { get; }
        public Text Hobby { get; }
        public Text Talent { get; }
        public Text CV { get; }
        public Text CharaName { get; }
        public Text CharaKANA { get; }
        public Node CharaBase { get; }
        public ImageControl SchoolBG { get; }
        public int SelectChara { get; set; }
        public ProfSpineChara profSpineChara { get; } = new();

        /// <summary>The skeletal figure of the tab.</summary>
        public sealed class ProfSpineChara
        {
            /// <summary>
            /// Set and cleared together with spineObj; both are null while there is no figure.
            /// </summary>
            public SpineControl? spine_ { get; private set; }
            public Node? spineObj { get; private set; }

            /// <param name="instrument">Counted from 1, as in the character table.</param>
            public void Create(int sdId, int instrument, Node parent)
            {
                // The former figure has to go before its reference is overwritten, as nothing else
                // here could release it afterwards.
                Release();
                spine_ = SpineControl.Create(parent, sdId);
                spineObj = spine_.m_Transform;
                spineObj.Name = $"CharaSdId_{sdId}";
                spineObj.LocalPosition = new(-2, -126, 0);
                spineObj.LocalAngles = Vector3.Zero;
                // Figures are made at the size that UsualScale draws, so the tab's scale of 18 is taken relative to it.
                spineObj.LocalScale = new(18 / StoryMiniChara.UsualScale);
                foreach (var node in spineObj.Subtree())
                    node.Layer = parent.Layer;
                // Instruments 0 would ask for motion row -1, which throws; such a row plays the first row's idle.
                spine_
                    .m_Spine.Play(SpineMotion.Body.InstrumentsIdle(Math.Max(0, instrument - 1), 0), loop: true, 0.2f)
                    .SetFace(SpineMotion.Face.f_default)
                    .SetEyeAnim(true);
            }

            public void SetAlpha(float alpha) => spine_?.m_Spine.SetAlpha(alpha);

            /// <summary>
            /// May be called again or before any Create, since without a figure it merely sets the
            /// two null references once more.
            /// </summary>
            public void Release()
            {
                spine_?.Release();
                (spine_, spineObj) = (null, null);
            }
        }

        public CharaProfileWindow(Node root)
            : base(root)
        {
            var inner = root.Get("Window/Anim");
            Region = inner.Get<Text>("Region/txt_RegionInfo");
            SchoolLabel = inner.Get<Text>("School/txt_SchoolHead");
            School = inner.Get<Text>("School/txt_SchoolInfo");
            Inst = inner.Get<Text>("Inst/txt_InstInfo");
            BD = inner.Get<Text>("BD/txt_BDInfo");
            Constellation = inner.Get<Text>("Constellation/txt_ConstellationInfo");
            BloodType = inner.Get<Text>("BloodType/txt_BloodTypeInfo");
            Height = inner.Get<Text>("Height/txt_HeightInfo");
            Hobby = inner.Get<Text>("Hobby/txt_HobbyInfo");
            Talent = inner.Get<Text>("Talent/txt_TalentInfo");
            CV = inner.Get<Text>("txt_CV");
            CharaName = inner.Get<Text>("label/txt_CharaName");
            CharaKANA = inner.Get<Text>("label/txt_CharaRuby");
            CharaBase = inner.Get("MiniChara");
            // Done in the constructor, before any figure exists, because Create reads the layer
            // from this parent.
            foreach (var node in CharaBase.Subtree())
                node.Layer = FigureLayer;
            SchoolBG = inner.Get<ImageControl>("bg_school");
        }

        /// <summary>Month and day of a birthday kept as MMDD, with or without a year before it.</summary>
        public static string BirthdayText(int birthday) =>
            $"{birthday / 100 - birthday / 10000 * 100}月{birthday % 100}日";

        /// <summary>
        /// A member who is not in the character table leaves the tab's texts and picture as they
        /// are.
        /// </summary>
        public void SetStatus()
        {
            var master = MasterData.Get();
            if (master.mChara.Get(SelectChara) is not { } row)
                return;
            Region.Value = row.birthplace;
            if (master.mSchoolTable.Get(row.school_id) is { } school)
            {
                int pictures = SchoolBG.m_Sprites.Length;
                // The school's ID is used directly as the picture's index, and one outside the
                // pictures falls back to 0. With 5 pictures, ID 4 shows picture 4, while ID 5 or
                // -1 shows picture 0.
                SchoolBG.Change(school.id < 0 || school.id >= pictures ? 0 : school.id);
                School.Value = school.name;
                SchoolLabel.Value = school.not_school_flag ? master.mUtility.affiliation : master.mUtility.school;
            }
            // This column holds the instrument's name as text; CreateSpine takes the number in the
            // instruments column to choose the motion.
            Inst.Value = row.instrument;
            // For 19990407 the month is 199904 - 199900 = 4 and the day is 7. A plain 407 gives
            // the same, as 4 - 0 = 4 and 7.
            BD.Value = BirthdayText(row.birthday);
            Constellation.Value = row.zodiac;
            BloodType.Value = row.blood_type;
            Height.Value = row.height + "cm";
            Hobby.Value = row.hobby;
            Talent.Value = row.sp;
            CV.Value = "CV." + row.voice_actor;
            CharaName.Value = row.name;
            CharaKANA.Value = row.kana;
        }

        public void CreateSpine()
        {
            if (SelectChara < 1 || MasterData.Get().mChara.Get(SelectChara) is not { } row)
                return;
            // The instrument is the shown member's own, whatever figure the member is drawn with.
            profSpineChara.Create(row.sd_id, row.instruments, CharaBase);
        }

        /// <summary>
        /// Plays the state and follows its normalized time frame by frame until it reaches 1. At a
        /// time of 0.25 the figure's alpha is 0.25 for In and 0.75 for any other state. Without an
        /// animator it ends as soon as the window is active, leaving the alpha alone.
        /// </summary>
        public override IEnumerator SlideAnim(string state)
        {
            if (!tf.ActiveSelf)
                tf.SetActive(true);
            if (anim is null)
                yield break;
            anim.Play(state);
            while (true)
            {
                float t = anim.NormalizedTime;
                profSpineChara.SetAlpha(state == "In" ? Math.Min(t, 1) : Math.Min(1 - t, 1));
                // Checked after the alpha is set, so that In ends on a full alpha of 1 even when
                // the last frame passes the end, say at 1.03.
                if (t >= 1)
                    break;
                yield return null;
            }
        }

        public override IEnumerator InAnim()
        {
            tf.SetActive(true);
            yield return SlideAnim("In");
        }

        public override IEnumerator OutAnim()
        {
            profSpineChara.SetAlpha(0);
            yield return SlideAnim("Out");
            // Switched off last, so that the window can be seen for the whole slide.
            tf.SetActive(false);
        }

        public override void Release() => profSpineChara.Release();
    }

    void InitProfileWindow()
    {
        var window = profileTop.ProfileWin;
        window.SelectChara = DisplayedCharaID;
        window.SetStatus();
        window.CreateSpine();
    }
}
