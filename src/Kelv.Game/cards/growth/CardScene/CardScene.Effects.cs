namespace KelvApp;

// The sparks of training: petals that fly from the buds to the card, and the glint at the member as a practice lands.
public sealed partial class CardScene
{
    // The petals and the practice glints stand in the particle camera's world, on the layer that it draws.
    const string Particles = "eff_parent";
    const string SuccessStart = "eff_";

    /// <summary>Effects that are copied onto a mini character, which carries them on its own canvas.</summary>
    const string CharaEffects = FrontCanvas + "/CharaEffect";

    // Where the petals set out: the icons of the two kinds of bud.
    const string eff_start_tf1 = Bloom + "/ItemDev_Blooming/AwakeItem/icon_001_devitem";
    const string eff_start_tf2 = Bloom + "/ItemDev_Blooming/AwakeRareItem/icon_001_devitem";
    const int GreatPractice = 2;

    /// <summary>Where the banners play: a word across the screen with its sparks.</summary>
    Node EffectDrawTf;

    /// <summary>The flash over the whole screen that comes with some banners.</summary>
    Node EffectSY012Obj;

    /// <summary>One petal flying along a cubic curve: it waits 0.2 s, flies, and ends a little after it lands.</summary>
    public sealed class ParticleSystemEffect(Node obj)
    {
        const float Delay = 0.2f;
        const float EndAt = 1.3f;

        public Node obj { get; } = obj;
        public float ratio { get; set; } = 1;
        public bool isMove { get; private set; }
        public bool isEnd { get; private set; }
        Vector3 start_pos,
            comp1_pos,
            comp2_pos,
            target_pos;
        float start_time,
            wait_time;

        public void SetPotition(Vector3 start, Vector3 target, Vector3 comp1, Vector3 comp2) =>
            (start_pos, target_pos, comp1_pos, comp2_pos) = (start, target, comp1, comp2);

        public void Start()
        {
            obj.Position = start_pos;
            (start_time, wait_time, isEnd, isMove) = (0, 0, false, true);
        }

        public void Update(float deltaTime)
        {
            if (!isMove || isEnd)
                return;
            var point = GetPoint(start_pos, comp1_pos, comp2_pos, target_pos, Math.Min(1, start_time));
            wait_time += deltaTime;
            if (wait_time >= Delay)
                start_time += deltaTime * ratio;
            obj.Position = point;
            if (start_time >= EndAt)
                isEnd = true;
        }

        /// <summary>The point of the cubic curve at <paramref name="t"/>, held to its ends.</summary>
        public static Vector3 GetPoint(Vector3 start, Vector3 comp1, Vector3 comp2, Vector3 target, float t)
        {
            t = Math.Clamp(t, 0, 1);
            Vector3 a = Vector3.Lerp(start, comp1, t),
                b = Vector3.Lerp(comp1, comp2, t),
                c = Vector3.Lerp(comp2, target, t);
            return Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);
        }

        /// <summary>The petal stops shedding where it landed; what it shed fades out.</summary>
        public void Stop()
        {
            foreach (var emitter in obj.AllBelow<ParticleEmitter>())
                emitter.Stop();
        }

        public void Release() => obj.Destroy();
    }

    /// <summary>A flight of petals, all released together.</summary>
    sealed class EffParticle(CardScene ParentScene)
    {
        readonly List<ParticleSystemEffect> particleSystemEffects = [];

        public IEnumerator LoadParticleSystemEffect(int Num, bool start_pos_type)
        {
            ReleaseParticleSystemEffects();
            var template = ParentScene.Get($"{Particles}/ef_sy_016");
            for (int index = 1; index <= Num; index++)
            {
                var copy = template.Clone(template.Parent);
                copy.Name = $"Eff_{index}";
                copy.SetLayer(ConstData.Layer_Emote);
                copy.SetActive(true);
                particleSystemEffects.Add(new(copy) { ratio = Util.RandFloat(4.5f, 5) });
            }
            for (int index = 0; index < particleSystemEffects.Count; index++)
                SetParticleSystemEffectPos(start_pos_type, index);
            yield return null;
        }

        /// <summary>From a bud's icon, swinging out along the rects c1 and c2 above the panel, into the blooming figure.</summary>
        void SetParticleSystemEffectPos(bool start_pos_type, int index)
        {
            var C1 = ParentScene.ToParticleWorld(ParentScene.Get(c1).Position);
            var C2 = ParentScene.ToParticleWorld(ParentScene.Get(c2).Position);
            var T = ParentScene.ToParticleWorld(ParentScene.TaviPoint());
            var S = ParentScene.ToParticleWorld(
                ParentScene.Get(start_pos_type ? eff_start_tf2 : eff_start_tf1).Position
            );
            float a = Signed(Util.RandFloat(0, 0.8f));
            float c = Signed(Util.RandFloat(0, 0.8f));
            float h = Util.RandFloat(0, 3);
            float l = Util.RandFloat(0, 3);
            float m = Util.RandFloat(0, 6);
            float o = Util.RandFloat(0, 6);
            Vector3 start = new(S.X + a, S.Y + c, S.Z);
            // Both bends take c1's depth.
            Vector3 comp1 = new(C1.X + start.X - h, C1.Y + start.Y + m - 3, C1.Z);
            Vector3 comp2 = new(C2.X + start.X - l, C2.Y + start.Y + o - 3, C1.Z);
            Util.Tr($"SetParticleSystemEffectPos__Start6_{start}___{T}___{comp1}___{comp2}____{S}____{C1}____{C2}");
            var particle = particleSystemEffects[index];
            particle.SetPotition(start, T, comp1, comp2);
            particle.Start();

            static float Signed(float value) => Util.RandInt(0, 1) == 1 ? -value : value;
        }

        /// <summary>Moves every petal on; once the last has landed they all go out together.</summary>
        public void Update(float deltaTime)
        {
            foreach (var particle in particleSystemEffects)
                particle.Update(deltaTime);
            if (ParticleSystemEffectsEnd())
                particleSystemEffects.ForEach(particle => particle.Stop());
        }

        bool ParticleSystemEffectsEnd() =>
            particleSystemEffects.Count > 0 && particleSystemEffects.TrueForAll(particle => particle.isEnd);

        public void ReleaseParticleSystemEffects()
        {
            particleSystemEffects.ForEach(particle => particle.Release());
            particleSystemEffects.Clear();
        }
    }

    EffParticle[] effParticles;

    /// <summary>A mark that plays its animation or its skeleton for a time under a part of the screen, and then goes.</summary>
    public sealed class AnimEffect
    {
        readonly Node m_Obj;
        readonly Skeleton? m_Spine;
        readonly Animator? m_Anim;
        float m_Time;

        public bool m_IsRelease { get; private set; }

        AnimEffect(Node obj, Skeleton? spine, Animator? anim, float time) =>
            (m_Obj, m_Spine, m_Anim, m_Time) = (obj, spine, anim, time);

        /// <summary>Puts <paramref name="obj"/> under <paramref name="parent"/>; its skeleton is its child "Spine".</summary>
        public static AnimEffect CreateSpine(Node obj, Node parent, float time, float pos_x, float pos_y)
        {
            Place(obj, parent, pos_x, pos_y);
            var spine = obj.Get<Skeleton>("Spine");
            spine.Advance(0);
            return new(obj, spine, null, time);
        }

        /// <summary>Puts <paramref name="obj"/> under <paramref name="parent"/> and starts its animation "In".</summary>
        public static AnimEffect CreateAnimation(Node obj, Node parent, float time, float pos_x, float pos_y)
        {
            Place(obj, parent, pos_x, pos_y);
            var anim = obj.Get<Animator>();
            anim.Play("In");
            return new(obj, null, anim, time);
        }

        static void Place(Node obj, Node parent, float pos_x, float pos_y)
        {
            obj.SetParent(parent);
            obj.AnchoredPosition = new(pos_x, pos_y);
        }

        public void Update(float deltaTime, float timeScale)
        {
            if (m_IsRelease)
                return;
            m_Time -= deltaTime;
            if (m_Spine is not null)
                m_Spine.TimeScale = timeScale;
            if (m_Anim is not null)
                m_Anim.Speed = timeScale;
            if (m_Time > 0)
                return;
            m_IsRelease = true;
            m_Obj.Destroy();
        }
    }

    readonly List<AnimEffect> m_AnimEffectList = [];

    const float CardLvupSeconds = 1;

    /// <summary>The mark of a level gained, which springs up over the level gauge and fades within its second.</summary>
    static Node r_CardLvupObj() =>
        Kit.Tag("CardLvup", "LEVEL UP!", Theme.Warning, 160)
            .With(
                new Animator(
                    new Clip(
                        "In",
                        Track.Alpha("", (0, 0), (0.12f, 1), (0.75f, 1), (CardLvupSeconds, 0)),
                        Track.Scale("", (0, 1.4f), (0.2f, 1, Ease.OutBack))
                    )
                )
            );

    void CreateCardLvup(Node parent, Vector2 pos) =>
        m_AnimEffectList.Add(
            AnimEffect.CreateAnimation(r_CardLvupObj().Spawn(), parent, CardLvupSeconds, pos.X, pos.Y)
        );

    void UpdateAnimEffect()
    {
        foreach (var effect in m_AnimEffectList)
            effect.Update(App.Time.DeltaTime, 1);
        m_AnimEffectList.RemoveAll(effect => effect.m_IsRelease);
    }

    const string c1 = Base + "/c1";
    const string c2 = Base + "/c2";

    Camera ParticleCamera => Get<Camera>("Camera/ParticleCamera");

    /// <summary>A point of the layout canvas, where the particle camera shows it.</summary>
    Vector3 ToParticleWorld(Vector3 canvasPos) =>
        Util.CanvasToWorld(canvasPos, Get<Camera>(Kit.UICamera), Get("UICanvas"), ParticleCamera);

    /// <summary>The blooming figure as its own camera shows it, laid on the card base's plane.</summary>
    Vector3 TaviPoint()
    {
        var screen = Util.ScreenPosition(tavi_camera, tavi.Position).AsVector2();
        var cardBase = Get(Base);
        var local = Util.GetRectTransFormToLocalPos(cardBase, Get<Camera>(Kit.UICamera), screen);
        return cardBase.ToWorld(new Vector3(local, 0));
    }

    void ReleaseParticleSystemEffects()
    {
        foreach (var group in effParticles)
            group.ReleaseParticleSystemEffects();
    }

    /// <summary>The glint at the member as a practice succeeds; a great success gets the larger one.</summary>
    void SetSuccessStart(int eft)
    {
        EndSuccessStart();
        var effect = SuccessStartEffect(eft);
        effect.Position = ToParticleWorld(Get($"{Base}/MiniCharaZone/RightChara/TapButton").Position);
        effect.SetActive(true);
        foreach (var skeleton in effect.AllBelow<Skeleton>())
            skeleton.Play(0, "burst");
    }

    /// <summary>The glow around the member as the card grows: a level reached in practice, or a blooming.</summary>
    void SetBloomingEffect()
    {
        RightChara.AtachEffect(Get($"{CharaEffects}/ef_sy_009"), ConstData.Layer_Profile);
        RightChara.PlayEffect();
    }

    /// <summary>The glints of that practice's glint stop rising; those in the air fade out.</summary>
    void StopSuccessStart(int eft)
    {
        foreach (var emitter in SuccessStartEffect(eft).AllBelow<ParticleEmitter>())
            emitter.Stop();
    }

    Node SuccessStartEffect(int eft) =>
        Get($"{SuccessStart}/{(eft == GreatPractice ? "ef_live_004" : "ef_mc_mark07_0")}");

    void EndBloomingEffect() => RightChara.DetachEffect();

    void EndSuccessStart()
    {
        Get($"{SuccessStart}/ef_live_004").SetActive(false);
        Get($"{SuccessStart}/ef_mc_mark07_0").SetActive(false);
    }
}
