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
        static readonly Vector2 NanameStart = new(-320, -15);
        static readonly Vector2 YokoStart = new(-320, -240);
        static readonly Vector2 Speed = new(10, -5.9f);

        readonly RawImage BackImage = frame.Get<RawImage>("still");
        readonly Node m_StoryBgObj = frame.Get("StoryBG");
        readonly StoryBgRawImage m_StoryBgRawImage = new(frame.Get("StoryBG"));

        public MoveType Type { get; private set; }

        Node ScrollRect => m_StoryBgObj.ActiveSelf ? m_StoryBgObj : BackImage.Node;
        Vector2 InicialPos => Type == MoveType.NANAME ? NanameStart : YokoStart;

        public void Show(int stillId, MoveType type)
        {
            BackImage.Texture = MaterialData.Get().GetLoadingBackImage(stillId);
            int? layered = MasterData.Get().mStoryTalkBackGroundConstData.GetKeyFromImageId(stillId);
            m_StoryBgObj.SetActive(layered is not null);
            if (layered is { } background)
                m_StoryBgRawImage.LoadFromLoading(background, 0);
            Type = type;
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
            var spare = BackImage.Node.Size - frame.Size;
            var travelled = Vector2.Abs(ScrollRect.AnchoredPosition - InicialPos);
            bool isDiagonal = Type == MoveType.NANAME;
            if (travelled.X >= spare.X || isDiagonal && travelled.Y >= spare.Y)
                return false;
            ScrollRect.AnchoredPosition += (isDiagonal ? Speed : Speed with { Y = 0 }) * App.Time.DeltaTime;
            return true;
        }
    }
}
