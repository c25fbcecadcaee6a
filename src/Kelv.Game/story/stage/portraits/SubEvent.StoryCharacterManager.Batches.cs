namespace KelvApp;

public sealed partial class SubEvent
{
    // Each kind of batch, with its fades and at once. The steps yield what no portrait may be doing before they go on.
    public sealed partial class StoryCharacterManager
    {
        IEnumerable<Func<StoryCharacter, bool>> StepsOf(ProcType type) =>
            type switch
            {
                ProcType.TYPE_ADD => AddSteps(),
                ProcType.TYPE_DEL => DeleteSteps(),
                _ => SortSteps(),
            };

        IEnumerable<Func<StoryCharacter, bool>> AddSteps()
        {
            var plan = ChooseSlots(Pace.Fading);
            int heads = HeadCount;
            foreach (var request in stackRequestData_)
            {
                heads += JoinsStage(request) ? 1 : 0;
                CreateNewChara(request);
                request.changeSlot_?.SetErase(Overlap, true, FadeSeconds, false);
            }

            bool rearranges = plan.Grows || plan.Moves || (!plan.HasPlaces && formationCharaNum_ < heads);
            foreach (var slot in OnStage)
            {
                if (rearranges)
                    slot.SetErase(Overlap, true, FadeSeconds, false);
                else if (slot.isSetNewFlag_)
                {
                    slot.SetErase(Overlap, true, FadeSeconds, true);
                    slot.SetBring(
                        stackRequestData_.Find(request => request.charaID_ == slot.charaID_)?.effect_ ?? Overlap,
                        true,
                        FadeSeconds
                    );
                }
            }
            yield return slot => IsEntering(slot) || IsLeaving(slot);

            FreeReplacedSlots();
            SortCharaPriority();
            if (rearranges)
                SortChara(formation_);
            if (rearranges && heads >= 2)
                FadeAllIn();
            else
                stackRequestData_.ForEach(request =>
                    GetChara(request.charaID_)?.SetBring(request.effect_, true, request.GetFadeSec())
                );
            yield return IsEntering;

            foreach (var slot in OnStage.Where(slot => slot.isSetNewFlag_))
                slot.SetErase(Overlap, true, FadeSeconds, false);
            yield return IsLeaving;

            SettleFaces();
        }

        IEnumerable<Func<StoryCharacter, bool>> DeleteSteps()
        {
            stackRequestData_.ForEach(request =>
                Showing(request.faceID_)?.SetErase(request.effect_, true, request.GetFadeSec(), false)
            );
            yield return IsLeaving;
            FreeDeletedSlots();
        }

        IEnumerable<Func<StoryCharacter, bool>> SortSteps()
        {
            foreach (var slot in OnStage)
                slot.SetErase(Overlap, true, FadeSeconds, false);
            yield return IsLeaving;
            SortChara(formationCharaNum_);
            FadeAllIn();
            yield return IsEntering;
        }

        void Complete(bool isForced)
        {
            switch (stackRequestType_)
            {
                case ProcType.TYPE_ADD when hasBatchBegun:
                    // Places are given out already: choosing again would miss a move, the mover holding its new place.
                    while (batch?.MoveNext() == true) { }
                    ShowAll();
                    break;
                case ProcType.TYPE_ADD:
                    AddAtOnce(isForced);
                    break;
                case ProcType.TYPE_DEL:
                    FreeDeletedSlots();
                    break;
                case ProcType.TYPE_SORT:
                    SortChara(formationCharaNum_);
                    // A rearrangement cut short once its fade has begun would leave everyone faded out.
                    ShowAll();
                    break;
            }
            EndStack();
        }

        void AddAtOnce(bool isForced)
        {
            var plan = ChooseSlots(isForced ? Pace.Forced : Pace.Skipping);
            int chosen = formation_;
            int heads = HeadCount;
            // Those who make way leave before anyone comes in, or as each newcomer comes in on a skip: a character
            // sent to another's place in the same batch then comes back rather than leaving with its old slot.
            if (isForced)
                FreeReplacedSlots();
            foreach (var request in stackRequestData_)
            {
                heads += JoinsStage(request) ? 1 : 0;
                if (request.HasPlace)
                {
                    formationCharaNum_ = Math.Max(formationCharaNum_, request.GetFormationNo());
                    // The formation in use, as when played: a smaller code's would put a newcomer between the places.
                    formation_ = Math.Max(formation_, formationCharaNum_);
                }
                CreateNewChara(request)?.FrontForBack();
                if (!isForced)
                    request.changeSlot_?.SetUnuse();
            }
            // A skip that brings more than the formation holds lays everyone out in the formation that it chose, not
            // in the one in use, which only placed the newcomers.
            if (!isForced && formationCharaNum_ < heads)
                SortChara(chosen);
            // As when played: by the head count alone, a move or a grown formation would leave some at their old places.
            else if (plan.Grows || plan.Moves || (!plan.HasPlaces && formationCharaNum_ < heads))
                SortChara(formation_);
            SettleFaces();
            ShowAll();
        }

        bool JoinsStage(CharaRequestData request) => request.changeSlot_ is null && GetChara(request.charaID_) is null;

        void FadeAllIn()
        {
            foreach (var slot in OnStage)
                slot.SetBring(Overlap, true, FadeSeconds);
        }

        void ShowAll()
        {
            foreach (var slot in OnStage)
            {
                slot.eraseFlag_ = false;
                slot.SetBring(Overlap, false, 0);
            }
        }

        void SettleFaces()
        {
            foreach (var slot in OnStage)
                slot.FrontForBack();
            stackRequestCloseEyeCharaID.ForEach(charaId =>
                GetChara(charaId)?.SetEyeType(StoryCharacter.EYE_TYPE_CLOSE)
            );
        }

        void FreeReplacedSlots() => stackRequestData_.ForEach(request => request.changeSlot_?.SetUnuse());

        void FreeDeletedSlots()
        {
            stackRequestData_.ForEach(request => Showing(request.faceID_)?.SetUnuse());
            if (!OnStage.Any())
                formationCharaNum_ = 0;
        }
    }
}
