/*
 * Moves the picture behind the tips. Show chooses the picture and sets it at the starting point of
 * its move type; Move then shifts it a little in each frame until it returns false, which ends the
 * MOVE step in AdvanceTip. The picture is either a plain still or a layered story background, and
 * ScrollRect picks whichever is active, so both drift by the same code.
 */
namespace KelvApp;

public sealed partial class LoadingScene
{
    enum MoveType
    {
        /// <summary>Diagonally.</summary>
        NANAME,

        /// <summary>Sideways.</summary>
        YOKO,
    }

    /// <summary>A picture larger than the screen that drifts until its edge is reached.</summary>
    sealed class LoadingBGScroll(Node frame)
    {
        const float NANAME_INIT_POS_X = -320;
        const float NANAME_INIT_POS_Y = -15;
        const float YOKO_INIT_POS_X = -320;
        const float YOKO_INIT_POS_Y = -240;
        /// <summary>
        /// Both speeds are units per second, since Move multiplies them by the frame's time.
        /// </summary>
        const float ScrollSpeed_x = 10;
        const float ScrollSpeed_y = 5.9f;

        readonly RawImage BackImage = frame.Get<RawImage>("still");
        readonly Node m_StoryBgObj = frame.Get("StoryBG");
        readonly StoryBgRawImage m_StoryBgRawImage = new(frame.Get("StoryBG"));

        public MoveType Type { get; private set; }

        Node ScrollRect => m_StoryBgObj.ActiveSelf ? m_StoryBgObj : BackImage.Node;
        Vector2 InicialPos =>
            Type == MoveType.NANAME ? new(NANAME_INIT_POS_X, NANAME_INIT_POS_Y) : new(YOKO_INIT_POS_X, YOKO_INIT_POS_Y);
        /// <summary>
        /// Measured on the plain still even while the layered background is shown; this holds
        /// because the template gives both the same size.
        /// </summary>
        float OverWidth => BackImage.Node.Width - frame.Width;
        float OverHeight => BackImage.Node.Height - frame.Height;

        public void Show(int stillId, MoveType type)
        {
            BackImage.Texture = MaterialData.Get().GetLoadingBackImage(stillId);
            // Null means that no layered background belongs to this still, so the plain picture is
            // shown.
            int? layered = MasterData.Get().mStoryTalkBackGroundConstData.GetKeyFromImageId(stillId);
            m_StoryBgObj.SetActive(layered is not null);
            if (layered is { } background)
                m_StoryBgRawImage.LoadFromLoading(background, 0);
            Type = type;
            // This comes last because ScrollRect depends on which node is active and InicialPos on
            // Type.
            ScrollRect.AnchoredPosition = InicialPos;
        }

        public void DriftClouds()
        {
            if (m_StoryBgObj.ActiveSelf)
                m_StoryBgRawImage.Update(0);
        }

        /// <summary>False, and no move, once the edge is reached.</summary>
        public bool Move()
        {
            // Travel is measured from the start, not from zero. In a frame 320 narrower than the
            // picture, a sideways drift runs from x -320 to 0 and ends after some 32 s at 10 a
            // second.
            var travelled = Vector2.Abs(ScrollRect.AnchoredPosition - InicialPos);
            bool isDiagonal = Type == MoveType.NANAME;
            if (travelled.X >= OverWidth || isDiagonal && travelled.Y >= OverHeight)
                return false;
            ScrollRect.AnchoredPosition +=
                new Vector2(ScrollSpeed_x, isDiagonal ? -ScrollSpeed_y : 0) * App.Time.DeltaTime;
            return true;
        }
    }
}
