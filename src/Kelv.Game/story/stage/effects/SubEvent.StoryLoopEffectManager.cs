namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>Particle effects over the stage: loops in slots 0 to 3, and one-shots that free their slot when they are over.</summary>
    public sealed class StoryLoopEffectManager(SubEvent scene)
    {
        /// <summary>The script can wait for the effects from this slot on.</summary>
        public const int LAYER_INDEX_FOR_SHOT = 4;

        /// <summary>The slot of the effect that shows a rise of trust.</summary>
        public const int N_SLOTS_FOR_SHOT = 4;
        public const float LOOP_EFFECT_FIXED_SCALE = 64;

        const int N_LAYERS = 8;
        const int N_SLOTS = 4;
        const float FrontZ = -10;

        readonly Node?[] effects = new Node?[N_LAYERS];

        /// <summary>The emitters of each slot whose playing keeps it in use.</summary>
        readonly ParticleEmitter[][] watched = new ParticleEmitter[N_LAYERS][];

        public bool isWaitShotEffect_ { get; private set; }

        public bool ShouldWait() => isWaitShotEffect_;

        /// <param name="target">The portrait or mini character that the position counts from.</param>
        /// <param name="position">"x y z": behind the portraits from z 0 up, in front of the stills from -10 down.</param>
        public void CommandDispLoopEffect(string? fileName, int slot, string? target, string? position) =>
            Show(fileName, LoopSlot(slot), target, position, isShot: false);

        /// <inheritdoc cref="CommandDispLoopEffect"/>
        public void CommandDispShotEffect(string? fileName, string? target, string? position, bool wait, int slot) =>
            isWaitShotEffect_ |=
                Show(fileName, Math.Clamp(slot, 0, N_LAYERS - 1), target, position, isShot: true) && wait;

        /// <param name="fadeout">Any word but "なし" lets the particles die out.</param>
        public void CommandEraseLoopEffect(int slot, string? fadeout)
        {
            if (fadeout is null or "なし")
                Free(LoopSlot(slot));
            foreach (var emitter in watched[LoopSlot(slot)] ?? [])
                emitter.Stop();
        }

        /// <summary>Erases the loops of slots 0 to 2; the one of slot 3 plays on.</summary>
        public void CommandEraseLoopEffectAll(string? fadeout = null)
        {
            for (int slot = 0; slot < N_SLOTS - 1; slot++)
                CommandEraseLoopEffect(slot, fadeout);
        }

        public void Update()
        {
            for (int slot = 0; slot < N_LAYERS; slot++)
            {
                if (effects[slot] is null || !AnyPlaying(watched[slot]))
                    Free(slot);
            }
            isWaitShotEffect_ &= Array.FindIndex(effects, LAYER_INDEX_FOR_SHOT, effect => effect is not null) >= 0;
        }

        static bool AnyPlaying(ParticleEmitter[] emitters)
        {
            foreach (var emitter in emitters)
            {
                if (emitter is { IsGone: false, IsPlaying: true })
                    return true;
            }
            return false;
        }

        /// <summary>The effect that plays in a slot, on whichever canvas it was put.</summary>
        public Node? GetUseLayer(int idx) => idx is >= 0 and < N_LAYERS ? effects[idx] : null;

        static int LoopSlot(int slot) => slot is >= 0 and < N_SLOTS ? slot : 0;

        void Free(int slot)
        {
            effects[slot]?.DestroyNow();
            (effects[slot], watched[slot]) = (null, []);
        }

        /// <param name="isShot">A one-shot is watched through its first emitter and those of the effect's own children.</param>
        bool Show(string? fileName, int slot, string? target, string? position, bool isShot)
        {
            if (fileName is null)
                return false;
            Free(slot);
            if (scene.m_SoundSvrAssetMgr.GetTemplate(Address.Label.StoryBasicEffect(fileName)) is not { } template)
            {
                Util.Tr("### effectOriginal is NULL");
                return false;
            }

            var (origin, kind) = Locate(target.AsInt());
            var offset = ScriptValue.Point(position);
            string depth = offset.Z switch
            {
                >= 0 => "Back",
                <= FrontZ => "Front",
                _ => "Middle",
            };
            var effect = template
                .Build()
                .Named($"Effect_{slot + 1}")
                .At(origin.X + offset.X, origin.Y - offset.Y)
                .AtZ(offset.Z);
            effect.LocalScale = new(LOOP_EFFECT_FIXED_SCALE);
            effects[slot] = effect.Spawn(scene.Get($"{depth}Effect{kind}Canvas/RectMask"));
            watched[slot] = Emitters(effects[slot]!, isShot);
            foreach (var emitter in watched[slot])
                emitter.Play();
            return true;
        }

        static ParticleEmitter[] Emitters(Node effect, bool isShot)
        {
            var first = effect.FindBelow<ParticleEmitter>();
            var rest = isShot
                ? effect.Children.SelectMany(child => child.Components.OfType<ParticleEmitter>())
                : effect.AllBelow<ParticleEmitter>();
            return first is null ? [.. rest] : [first, .. rest];
        }

        (Vector2 Origin, string CanvasKind) Locate(int? target)
        {
            if (target is not { } id)
                return (Vector2.Zero, "Shrink");
            if (scene.charaManager_.GetChara(id) is { } portrait)
                return (new(portrait.GetPos().X, 0), "Lengthwise");
            return scene.miniCharaManager_.GetChara(id) is { } mini
                ? (mini.nowPosition_ - new Vector2(0, Util.SCREEN_HEIGHT_HARF), "Expand")
                : (Vector2.Zero, "Shrink");
        }
    }
}
