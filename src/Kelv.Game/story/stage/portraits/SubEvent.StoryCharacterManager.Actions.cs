/*
 * Carries out the script's commands on the portraits that stand on the stage: talking, eyes,
 * mouths, voices, icons and movements. Arguments arrive as text; optional ones fall back to a
 * default, and an unreadable character id usually makes the command do nothing. SetTalkChara sets
 * the current talkers, on whom the voice, the lighting and the eye commands without an id then
 * act, so it has to come before them. Commands built on Perform return false to ask for another
 * try later.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    // What the portraits on the stage do. The texts are the script's own; its times are tenths of a second.
    public sealed partial class StoryCharacterManager
    {
        /// <summary>
        /// Handed to EndEmocon when the script names no pattern; it lies outside EmoconType, whose
        /// values start at 0.
        /// </summary>
        const int AnyEmocon = -1;
        const float DefaultMoveValue = 10;

        /// <summary>Everyone who has talked, the latest last.</summary>
        readonly List<int> talkCharaIDList_ = [];

        /// <summary>
        /// The current talkers only, replaced by each SetTalkChara, whereas talkCharaIDList_ keeps
        /// the earlier ones too.
        /// </summary>
        public List<int> talkCharaID_ { get; } = [];

        /// <summary>The talkers are looked at again in the next update.</summary>
        public bool isTalkerCheckFlag_ { get; set; }

        public void SetTalkChara(string? charaId) => SetTalkChara([charaId]);

        /// <summary>
        /// Replaces the talkers and moves them to the end of the talk order. An id that is no
        /// number adds no talker but is entered in the order as 0; if no talker remains,
        /// LightTalkers lights everyone.
        /// </summary>
        public void SetTalkChara(IEnumerable<string?> charaIds)
        {
            talkCharaID_.Clear();
            // Each read in the loop: the framework's query to optional numbers is code compiled at a story's first line.
            foreach (var id in charaIds)
            {
                int? number = id.AsInt();
                int charaId = number ?? 0;
                if (number is not null)
                    talkCharaID_.Add(charaId);
                foreach (var slot in PortraitsOf(charaId))
                    slot.talkerProcNo_ = scene_.procID_;
                // Removing first keeps an id from being listed twice: with 3, 5 in the list, 3
                // talking again gives 5, 3.
                talkCharaIDList_.Remove(charaId);
                talkCharaIDList_.Add(charaId);
            }
            // Done after the loop, when the talk order and the marks on the portraits are
            // complete.
            SortCharaPriority();
            isTalkerCheckFlag_ = true;
        }

        public void SetCloseEye() => talkCharaID_.ForEach(SetCloseEye);

        public void SetCloseEye(string? charaId) => WithId(charaId, SetCloseEye);

        public void SetCloseEye(int charaId)
        {
            // While procFlag_ is set or a request for this character still waits, the closing is
            // only noted by id instead of being applied to the portraits now on the stage.
            if (procFlag_ || stackRequestData_.Exists(request => request.charaID_ == charaId))
                stackRequestCloseEyeCharaID.Add(charaId);
            else
            {
                foreach (var slot in PortraitsOf(charaId))
                    slot.SetEyeType(StoryCharacter.EYE_TYPE_CLOSE);
            }
        }

        public void SetOpenEye() => talkCharaID_.ForEach(SetOpenEye);

        public void SetOpenEye(string? charaId) => WithId(charaId, SetOpenEye);

        public void SetOpenEye(int charaId)
        {
            // Withdraws a closing that is still waiting, which could otherwise shut the eyes after
            // the script has opened them.
            stackRequestCloseEyeCharaID.Remove(charaId);
            GetChara(charaId)?.SetOpenEye(false, 0);
        }

        public void SetMouthNormal(string? charaId) => WithId(charaId, SetMouthNormal);

        public void SetMouthNormal(int charaId) => GetChara(charaId)?.SetMouthType(StoryCharacter.MOUTH_TYPE_NONE);

        public void SetMouthDef(string? charaId) => WithId(charaId, SetMouthDef);

        public void SetMouthDef(int charaId) => GetChara(charaId)?.SetMouthType(StoryCharacter.MOUTH_TYPE_CLOSE);

        /// <summary>
        /// Both texts have to be numbers and the character on the stage; otherwise nothing happens.
        /// </summary>
        public void SetAccessoryOn(string? charaId, string? part) =>
            WithId(charaId, id => WithId(part, number => GetChara(id)?.SetAccessoryOn(number)));

        public void SetAccessoryOff(string? charaId, string? part) =>
            WithId(charaId, id => WithId(part, number => GetChara(id)?.SetAccessoryOff(number)));

        public void SetVoice(AudioSource? voice) => MoveTalkersLips(slot => slot.SetVoice(voice));

        public void SetVoice(float seconds) => MoveTalkersLips(slot => slot.SetVoice(seconds));

        public void StopVoice()
        {
            foreach (var slot in OnStage)
                slot.StopVoice();
        }

        /// <summary>
        /// Texts left out give a single jump with a height of 75 and no interval.
        /// </summary>
        public bool SetCharaJump(string? charaId, string? count, string? interval, string? time, string? height) =>
            Perform(charaId, slot =>
                slot.SetJump(
                    count.AsInt() ?? 1,
                    ScriptValue.Tenths(interval, 0),
                    ScriptValue.Tenths(time, 2),
                    height.AsFloat() ?? 75
                )
            );

        public bool SetCharaSlide(string? charaId, string? count, string? width, string? time) =>
            Perform(charaId, slot =>
                slot.SetSlide(count.AsInt() ?? 1, width.AsFloat() ?? 30, ScriptValue.Tenths(time, 5))
            );

        public bool SetCharaPendulum(string? charaId, string? count, string? time, string? angle) =>
            Perform(charaId, slot =>
                slot.SetPendulum(count.AsInt() ?? 1, ScriptValue.Tenths(time, 10), angle.AsFloat() ?? 30)
            );

        /// <summary>
        /// An unreadable pattern counts as done, because trying again would not help; false comes
        /// only from Perform. A number past the last icon passes the cast, and StoryEmocon.Set
        /// checks for it.
        /// </summary>
        public bool SetCharaEmocon(string? charaId, string? pattern) =>
            ScriptValue.ExchangedInt(pattern) is not { } type
            || Perform(charaId, slot => slot.SetEmocon((StoryEmocon.EmoconType)type));

        public bool SetCharaBalloonEmocon(string? charaId, string? balloonFaceId) =>
            ScriptValue.ExchangedInt(balloonFaceId) is not { } face || Perform(charaId, slot =>
            {
                slot.SetEmocon(StoryEmocon.EmoconType.EMOCON_CHARA_BALOON);
                slot.SetBalloonFace(face);
            });

        public void EndCharaEmocon(string? charaId, bool isAll, string? pattern)
        {
            // An empty pattern and an unreadable one differ: the first becomes AnyEmocon, the
            // second ends nothing.
            if ((string.IsNullOrEmpty(pattern) ? AnyEmocon : ScriptValue.ExchangedInt(pattern)) is not { } type)
                return;
            // With isAll the id is ignored. Without it, an unreadable id is null, which equals no
            // portrait's id.
            foreach (var slot in OnStage.Where(slot => isAll || slot.charaID_ == ScriptValue.ExchangedInt(charaId)))
                slot.EndEmocon(type);
        }

        /// <summary>Only for someone who is alone on the stage.</summary>
        public bool SetCenterMove(string? time)
        {
            if (HeadCount != 1)
                return false;
            var slot = OnStage.First();
            // The place and formation are recorded right after the move is started, so later
            // commands count with the new spot while the portrait may still be on its way.
            slot.SetMove(
                ScriptValue.Tenths(time, 3),
                GetCharaPos(1, 1),
                StoryCharacter.MOVE_EFFECT.NORMAL,
                1,
                DefaultMoveValue,
                false
            );
            (slot.posNo_, formationCharaNum_) = (1, 1);
            return true;
        }

        /// <param name="pushedOff">Who stood at the target and is fading out, for the caller to remove; else 0.</param>
        /// <returns>2 when the whole stage is rearranged instead, else 1.</returns>
        public int SetCharaMove(
            string? charaId,
            out int pushedOff,
            string? effect,
            string? position,
            string? time,
            string? count,
            string? value,
            bool isSkip
        )
        {
            // Moves one portrait to a coded place or a free point such as "120 -40". Moving to
            // "32" in a formation of three fades out whoever stands at place 2. A code for another
            // formation size has the stage rearranged as soon as someone is found standing
            // elsewhere than the target place.
            pushedOff = 0;
            position = string.IsNullOrEmpty(position) ? "0" : position;
            int? code = position.AsInt();
            int? moverId = string.IsNullOrEmpty(charaId) ? GetCharaID() : ScriptValue.ExchangedInt(charaId);
            // With no such portrait, or a position that is neither code nor point, nothing moves
            // and the result is still 1.
            if (moverId is null || GetChara(moverId.Value) is not { } mover || (code is null && !IsFreePoint(position)))
                return 1;

            // Code 32 gives place 2 in a formation of 3. A free point has no code, which gives
            // place 0 and keeps the present formation.
            int place = code % 10 ?? 0;
            int formation = Math.Min(code / 10 ?? formationCharaNum_, max_chara_num_now);
            bool resizes = formation != formationCharaNum_;
            foreach (var other in OnStage.Where(slot => slot != mover))
            {
                // Portraits at free points share place 0, so a move to a free point must not push
                // them off; hence place > 0 unless the formation changes.
                if (other.posNo_ == place && (resizes || place > 0))
                {
                    other.SetErase(Overlap, !isSkip, FadeSeconds, false);
                    pushedOff = other.charaID_;
                    // In an unchanged formation the search ends with the one pushed off. When
                    // resizing it goes on, since another portrait may still call for a
                    // rearrangement.
                    if (!resizes)
                        break;
                }
                else if (resizes)
                {
                    RequestSort(formation);
                    mover.posNo_ = place;
                    // pushedOff may already be set here, if someone at the target place came
                    // earlier in slot order.
                    return 2;
                }
            }

            // A jump has a default strength of 100 where the other styles have 10; unknown words
            // give the level move.
            var (style, strength) = effect switch
            {
                "跳躍" => (StoryCharacter.MOVE_EFFECT.JUMP, 100),
                "ゆらゆら" => (StoryCharacter.MOVE_EFFECT.PENDULUM, DefaultMoveValue),
                "水平" or _ => (StoryCharacter.MOVE_EFFECT.NORMAL, DefaultMoveValue),
            };
            var target = code is null ? FreePointOf(position) : GetCharaPos(formation, place);
            mover.SetMove(
                ScriptValue.Tenths(time, 1),
                target,
                style,
                count.AsInt() ?? 1,
                value.AsFloat() ?? strength,
                isSkip
            );
            (mover.posNo_, formationCharaNum_) = (place, formation);
            return 1;
        }

        /// <summary>
        /// Needs two numbers separated by a single space; further parts are ignored.
        /// </summary>
        static bool IsFreePoint(string position) =>
            position.Split(' ') is [var x, var y, ..] && x.AsFloat() is not null && y.AsFloat() is not null;

        static void WithId(string? charaId, Action<int> act)
        {
            if (charaId.AsInt() is { } id)
                act(id);
        }

        /// <returns>False when it is worth trying again, because the character is not on the stage yet.</returns>
        bool Perform(string? charaId, Action<StoryCharacter> act)
        {
            // An unreadable id will never match, so it reports true and is not tried again.
            if (ScriptValue.ExchangedInt(charaId) is not { } id)
                return true;
            bool found = false;
            foreach (var slot in PortraitsOf(id))
            {
                act(slot);
                found = true;
            }
            return found;
        }

        /// <summary>Every portrait the character stands in, in slot order.</summary>
        IEnumerable<StoryCharacter> PortraitsOf(int charaId) => OnStage.Where(slot => slot.charaID_ == charaId);

        bool IsTalker(StoryCharacter slot) => talkCharaID_.Contains(slot.charaID_);

        void MoveTalkersLips(Action<StoryCharacter> move)
        {
            // Stops everyone on the stage, not just the new talkers, so an earlier talker's lips
            // do not keep moving to the old voice.
            StopVoice();
            foreach (var slot in OnStage.Where(IsTalker))
                move(slot);
        }

        /// <summary>
        /// Marks the talkers as active and the others as not. When no talker stands on the stage,
        /// as with a voice from outside it, everyone is marked active instead of the whole stage
        /// going inactive.
        /// </summary>
        void LightTalkers()
        {
            // Cleared here so that the work is done once for each change of talkers.
            isTalkerCheckFlag_ = false;
            bool isVoiceOffStage = !OnStage.Any(IsTalker);
            foreach (var slot in OnStage)
                slot.talkActiveFlag_ = isVoiceOffStage || IsTalker(slot);
        }
    }
}
