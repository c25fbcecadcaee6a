/*
 * Stacks requests to add, remove or rearrange portraits and plays each stack as one batch over a
 * fixed pool of slots. A request method finishes a batch already running, then records its data.
 * When the countdown has run out, Update takes up the steps for the stacked kind and from then on
 * moves them forward once no slot on the stage meets the condition last yielded. On a skip or in
 * high-speed auto, Complete brings the batch to its end without waiting. Either way EndStack
 * clears the requests, the kind and the batch, so the next stack starts empty.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>
    /// The portraits on the stage. Requests to show, remove and rearrange them are stacked, and those of one kind that
    /// arrive together are carried out together over the following frames.
    /// </summary>
    public sealed partial class StoryCharacterManager
    {
        public enum ProcType
        {
            TYPE_NONE,
            TYPE_ADD,
            TYPE_DEL,
            TYPE_CHANGE,
            TYPE_SORT,
        }

        /// <summary>
        /// More than the four places of the largest formation, because a replaced portrait keeps
        /// its slot while it fades out and the newcomer needs a free one meanwhile.
        /// </summary>
        public const int SlotCount = 8;

        const float FadeSeconds = 0.3f;
        const StoryCharacter.CharaEffect Overlap = StoryCharacter.CharaEffect.EFFECT_OVERLAP;

        readonly SubEvent scene_;
        readonly List<StoryCharacter> slots = [];
        readonly List<CharaRequestData> stackRequestData_ = [];

        /// <summary>Those whose eyes close once their new portrait is in place.</summary>
        readonly List<int> stackRequestCloseEyeCharaID = [];
        ProcType stackRequestType_;

        /// <summary>Frames until the stacked requests are taken up.</summary>
        int stackFlame_;

        /// <summary>The batch under way: it advances whenever the condition that it last yielded has stopped holding.</summary>
        IEnumerator<Func<StoryCharacter, bool>>? batch;
        /// <summary>
        /// False between taking up a batch and its first step. Complete reads it to tell whether an
        /// add has already given out its places.
        /// </summary>
        bool hasBatchBegun;
        (int Id, bool IsMC) backGround = (-1, false);

        public StoryCharacterManager(SubEvent scene, Node parent)
        {
            scene_ = scene;
            for (int number = 1; number <= SlotCount; number++)
            {
                slots.Add(new StoryCharacter());
                slots[^1].Init(scene, parent.Get(SlotName(number)), StoryCharacter.RENDER_TYPE_SPRITE);
            }
        }

        /// <summary>The most characters that stand side by side.</summary>
        public int max_chara_num_now { get; set; } = 2;
        /// <summary>
        /// Requests that still wait leave this false, so others of their kind can join them until
        /// Update takes them up.
        /// </summary>
        public bool procFlag_ => batch is not null;

        IEnumerable<StoryCharacter> OnStage => slots.Where(slot => slot.isUse_);
        int HeadCount => OnStage.DistinctBy(slot => slot.charaID_).Count();

        public static string SlotName(int number) => $"NewStoryChara{number:00}";

        public void Release() => slots.ForEach(slot => slot.Release());

        /// <summary>Whether a request of that type may be stacked now.</summary>
        public bool CheckRequest(ProcType type) =>
            !procFlag_
            && !OnStage.Any(slot => slot.jumpFlag_ || slot.moveFlag_)
            && type switch
            {
                ProcType.TYPE_ADD or ProcType.TYPE_CHANGE => stackRequestType_ != ProcType.TYPE_DEL,
                ProcType.TYPE_DEL => stackRequestType_ != ProcType.TYPE_ADD,
                _ => stackRequestType_ == ProcType.TYPE_NONE,
            };

        /// <summary>
        /// Joins adds that still wait, but first completes a running batch or a stacked removal.
        /// The countdown of 0 lets the next Update take the batch up.
        /// </summary>
        public void RequestAddFace(string faceId, string? effect, string? brightness, string? scale, string? position)
        {
            if (procFlag_ || stackRequestType_ == ProcType.TYPE_DEL)
                CompulsionStackProc();
            (stackRequestType_, stackFlame_) = (ProcType.TYPE_ADD, 0);
            stackRequestData_.Add(new(scene_.procID_, faceId, effect, brightness, scale, position));
        }

        public void RequestDelFace(string? faceId, string? effect)
        {
            if (faceId is null || Showing(faceId) is null)
                return;
            Stack(ProcType.TYPE_DEL);
            stackRequestData_.Add(new(0, faceId, effect));
            SetStackFlame();
        }

        public void RequestDelChara(int charaId, string? effect) =>
            RequestDelFace(SearchFaceID_charaID(charaId), effect);

        public void RequestAllDelFace(string? effect)
        {
            if (!OnStage.Any())
                return;
            Stack(ProcType.TYPE_DEL);
            // Listed only after Stack, which may have finished an add or freed slots, so that the
            // requests match the stage as it now is.
            stackRequestData_.AddRange(OnStage.Select(slot => new CharaRequestData(0, slot.nowFaceID_ ?? "", effect)));
            stackFlame_ = 0;
        }

        public void RequestSort(int formation)
        {
            if (!OnStage.Any())
                return;
            Stack(ProcType.TYPE_SORT);
            // Set after Stack, since completing an earlier batch can write this field too. A sort
            // carries no request data: its steps read the size here, and below 1 SortChara uses
            // the head count.
            formationCharaNum_ = formation;
        }

        /// <summary>
        /// Holds the batch back by one frame: Update sees 1 and counts down to 0, takes the batch
        /// up on the next frame, and runs its first step on the one after.
        /// </summary>
        public void SetStackFlame() => stackFlame_ = 1;

        /// <summary>Completes the stacked requests at once, without fades.</summary>
        public void CompulsionStackProc() => Complete(isForced: true);

        public void Update()
        {
            if (batch is not null)
            {
                if (scene_.CheckSkip() || scene_.CheckHighSpeedAuto())
                    Complete(isForced: false);
                else
                    Advance(batch);
                isTalkerCheckFlag_ = true;
            }
            else if (stackRequestType_ != ProcType.TYPE_NONE && stackFlame_-- < 1)
                batch = StepsOf(stackRequestType_).GetEnumerator();

            if (isTalkerCheckFlag_)
                LightTalkers();
            slots.ForEach(slot => slot.Update());
        }

        /// <summary>
        /// True while even one portrait is still fading out, not only when all are.
        /// </summary>
        public bool CheckAllErase() => OnStage.Any(IsLeaving);

        public bool CheckAllMove() => OnStage.Any(slot => slot.moveFlag_);

        public string SearchFaceID_charaID(int charaId) => GetChara(charaId)?.nowFaceID_ ?? "";

        public int GetCharaID() => OnStage.FirstOrDefault()?.charaID_ ?? -1;

        public StoryCharacter? GetChara(int charaId) => OnStage.FirstOrDefault(slot => slot.charaID_ == charaId);

        /// <summary>Tints the portraits to suit the background's time of day.</summary>
        public void SetBackGroundColor(int backGroundId, bool isMC)
        {
            if (backGround == (backGroundId, isMC))
                return;
            backGround = (backGroundId, isMC);
            var tint = (
                isMC ? null : MasterData.Get().mStoryTalkBackGroundConstData.getElem(backGroundId)?.wuEffect_
            ) switch
            {
                "夕方" => StoryCharacter.WU_EFFECT_EVENING,
                "夜" => StoryCharacter.WU_EFFECT_NIGHT,
                _ => StoryCharacter.WU_EFFECT_NORMAL,
            };
            slots.ForEach(slot => slot.SetWuEffectColor(tint, false));
        }

        static bool IsLeaving(StoryCharacter slot) => slot.eraseFlag_;

        static bool IsEntering(StoryCharacter slot) => slot.bringFlag_;

        StoryCharacter? Showing(string faceId) => OnStage.FirstOrDefault(slot => slot.nowFaceID_ == faceId);

        void Stack(ProcType type)
        {
            if (procFlag_ || stackRequestType_ != type)
                CompulsionStackProc();
            stackRequestType_ = type;
        }

        void Advance(IEnumerator<Func<StoryCharacter, bool>> steps)
        {
            // Current means nothing before the first MoveNext, hence the check of hasBatchBegun.
            // An add yields three conditions, so its fourth MoveNext settles the faces, returns
            // false and ends the stack.
            if (hasBatchBegun && OnStage.Any(steps.Current))
                return;
            hasBatchBegun = true;
            if (!steps.MoveNext())
                EndStack();
        }

        void EndStack()
        {
            // Tested before the kind is reset below. Eyes to close are kept through removals and
            // sorts until an add has used them.
            if (stackRequestType_ == ProcType.TYPE_ADD)
                stackRequestCloseEyeCharaID.Clear();
            (batch, hasBatchBegun, stackRequestType_) = (null, false, ProcType.TYPE_NONE);
            stackRequestData_.Clear();
        }
    }
}
