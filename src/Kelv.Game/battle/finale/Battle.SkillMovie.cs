namespace KelvApp;

public partial class Battle
{
    /// <summary>A movie played over the battle that a tap ends.</summary>
    public sealed class SkillMovie
    {
        public Node m_Rect;
        public VideoPlayer m_Video;
        public RawImage m_Texture;
        public Button m_Button;
        bool m_IsPushed;

        public SkillMovie(Node parent)
        {
            m_Rect = parent;
            m_Video = parent.GetOrAdd<VideoPlayer>();
            m_Texture = parent.Get<RawImage>();
            m_Button = parent.GetOrAdd<Button>();
            m_Texture.Enabled = false;
            m_Button.Enabled = false;
            // The only listener.
            m_Button.Clicked = () => m_IsPushed = true;
        }

        public float playbackSpeed
        {
            set => m_Video.Speed = value;
        }

        public Texture texture
        {
            set => m_Video.Target = m_Texture.Texture = value;
        }

        public MovieClip clip
        {
            set
            {
                m_Video.Clip = value;
                m_Video.Prepare();
            }
        }

        public string url
        {
            set
            {
                m_Video.Url = value;
                m_Video.Prepare();
            }
        }

        public void Prepare() => m_Video.Prepare();

        public IEnumerator Play(bool endHide, SimpleFunc? startFunc, SimpleFunc? endFunc)
        {
            m_IsPushed = false;
            m_Video.Play();
            while (!m_Video.IsPlaying)
                yield return null;

            m_Rect.MoveToFront();
            m_Texture.Enabled = m_Button.Enabled = true;
            startFunc?.Invoke();
            while (m_Video.IsPlaying && !m_IsPushed)
                yield return null;

            endFunc?.Invoke();
            m_Button.Enabled = false;
            if (endHide)
                Hide();
            m_Video.Stop();
            m_Video.Prepare();
        }

        public void Hide() => m_Texture.Enabled = false;
    }

    /// <summary>A bone that a style bonus cut-in shifts sideways, in hundredths of a unit.</summary>
    public sealed class SkeletonBoneSet(Skeleton skeleton, Bone bone, float moveX)
    {
        public Skeleton m_Skeleton = skeleton;
        public Bone m_Bone = bone;
        public float m_MoveX = moveX;

        /// <summary>The bone follows the animation first and is then moved on from there.</summary>
        public void Update()
        {
            m_Skeleton.Advance(0);
            m_Bone.X += m_MoveX / 100;
        }
    }

    /// <summary>Materials made for sprites shown in skeleton slots; the style bonus cut-in lets them go when it ends.</summary>
    public readonly List<Material> m_ChangeMaterials = [];

    /// <summary>Shows a sprite in a named slot of a skeleton.</summary>
    public void SetSpineTexture(Skeleton skeleton, string slotName, Sprite sprite, Material baseMaterial)
    {
        if (skeleton.FindSlot(slotName) is not { } slot)
        {
            Util.Tr($"slot {slotName} is Empty");
            return;
        }
        var material = baseMaterial.Copy();
        slot.Material = material;
        slot.Sprite = sprite;
        m_ChangeMaterials.Add(material);
    }
}
