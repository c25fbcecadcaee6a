namespace KelvApp;

public sealed partial class SubEvent
{
    // Who stands where, and who stands in front.
    public sealed partial class StoryCharacterManager
    {
        enum Pace
        {
            Fading,
            Skipping,
            Forced,
        }

        /// <param name="Grows">A request asks for a larger formation.</param>
        /// <param name="Moves">Someone on the stage is sent to another place.</param>
        /// <param name="HasPlaces">Some request names its place.</param>
        record struct Plan(bool Grows, bool Moves, bool HasPlaces);

        const float PlaceY = -3;
        const float DepthStep = -10;

        /// <summary>Free coordinates of the script lie this far above the slots' own.</summary>
        const float FreeDrop = 60;

        /// <summary>By formation size and place. The exchange table may give another column under the key.</summary>
        static readonly (string Key, int Column, float Z)[][] Formations =
        [
            [("顔座標・中央Mobile", 667, -10)],
            [("顔座標・２人左Mobile", 367, -10), ("顔座標・２人右Mobile", 964, -20)],
            [
                ("顔座標・３人左Mobile", 317, -10),
                ("顔座標・３人中央Mobile", 667, -20),
                ("顔座標・３人右Mobile", 1017, -30),
            ],
            [
                ("顔座標・４人外左Mobile", 217, -10),
                ("顔座標・４人中左Mobile", 517, -20),
                ("顔座標・４人中右Mobile", 817, -20),
                ("顔座標・４人外右Mobile", 1117, -20),
            ],
        ];

        int formationCharaNum_;

        /// <summary>The formation that the batch under way aims at; 0 for as many as there are.</summary>
        int formation_;

        public Vector3 GetCharaPos(int formation, int place)
        {
            var places = Formations.ElementAtOrDefault(Math.Min(formation, max_chara_num_now) - 1) ?? [];
            int index = Math.Min(place, max_chara_num_now) - 1;
            if (index < 0 || index >= places.Length)
                return new(0, PlaceY, DepthStep);
            var (key, column, z) = places[index];
            return new((ScriptValue.ExchangedInt(key) ?? column) - Util.SCREEN_WIDTH_HARF, PlaceY, z);
        }

        static Vector3 FreePointOf(string? position) =>
            new(ScriptValue.Point(position).AsVector2() - new Vector2(0, FreeDrop), DepthStep);

        Plan ChooseSlots(Pace pace)
        {
            Plan plan = default;
            int heads = HeadCount;
            formation_ = 0;
            foreach (var request in stackRequestData_)
            {
                bool isOnStage = GetChara(request.charaID_) is not null;
                if (!request.HasPlace)
                {
                    if (!isOnStage && heads >= max_chara_num_now)
                        request.changeSlot_ = Hindmost();
                    continue;
                }

                plan.HasPlaces = true;
                if (
                    request.GetFormationNo() > formationCharaNum_
                    && (pace != Pace.Fading || request.GetFormationNo() <= max_chara_num_now)
                )
                    (plan.Grows, formation_) = (true, request.GetFormationNo());
                else if (pace == Pace.Fading)
                    formation_ = formationCharaNum_;

                if (StandingAt(request.Place) is { } occupant)
                    request.changeSlot_ = occupant.charaID_ == request.charaID_ ? null : occupant;
                else if (isOnStage)
                    plan.Moves = true;
                else if (heads < max_chara_num_now)
                    heads++;
                else
                    request.changeSlot_ = Hindmost();
                if (heads <= 1 && pace != Pace.Forced)
                    formation_ = request.GetFormationNo();
            }
            return plan;
        }

        /// <summary>Loads a requested face, unseen so far, into the character's slot or a free one.</summary>
        StoryCharacter? CreateNewChara(CharaRequestData request)
        {
            var present = GetChara(request.charaID_);
            if ((present ?? slots.Find(slot => !slot.isUse_)) is not { } slot)
                return null;

            int place = request.changeSlot_?.posNo_ ?? FreePlace(Math.Max(formationCharaNum_, max_chara_num_now));
            slot.SetNewFace(request.faceID_);
            if (present is null)
            {
                slot.posNo_ = place;
                slot.SetPos(
                    request.HasPlace ? GetCharaPos(formation_, request.Place) : PositionOfFreePlace(place),
                    true
                );
            }
            if (request.HasPlace)
                slot.posNo_ = request.Place;
            else if (request.pos_ == CharaRequestData.FreePosition)
            {
                slot.posNo_ = CharaRequestData.FreePosition;
                slot.SetPos(request.FreePoint, true);
            }

            slot.SetPosZ(MathF.Min(0, FrontmostZ()) + DepthStep, true);
            slot.SetOrderInLayerNo(OnStage.Max(other => other.orderInLayer_));
            slot.indicationProcNo_ = request.procID_;
            slot.SetBrightnessFront(request.brightness_);
            slot.SetScale(request.scale_);
            slot.SetColorFront(Color.White.WithAlpha(0));
            if (stackRequestCloseEyeCharaID.Contains(request.charaID_))
                slot.SetCloseEye();
            return slot;
        }

        /// <summary>A place of 10 or below is read in the formation now standing, on an empty stage as a code of its own.</summary>
        Vector3 PositionOfFreePlace(int place)
        {
            int code = place <= 10 ? place + 10 * formationCharaNum_ : place;
            return GetCharaPos(CharaRequestData.FormationOf(code), code % 10);
        }

        StoryCharacter? StandingAt(int place) => OnStage.FirstOrDefault(slot => slot.posNo_ == place);

        // Loops rather than the framework's queries over numbers, which are code compiled at a story's first portrait.
        int FreePlace(int places)
        {
            for (int place = 1; place <= places; place++)
                if (StandingAt(place) is null)
                    return place;
            return 0;
        }

        /// <summary>The least depth of those on stage, as the framework's minimum gives it: NaN wins, none throws.</summary>
        float FrontmostZ()
        {
            bool any = false;
            float least = 0;
            foreach (var other in OnStage)
            {
                float z = other.GetPos().Z;
                if (float.IsNaN(z))
                    return z;
                if (!any || z < least)
                    least = z;
                any = true;
            }
            return any ? least : throw new InvalidOperationException("No one is on stage.");
        }

        /// <param name="formation">Below 1 for as many as there are.</param>
        void SortChara(int formation)
        {
            formationCharaNum_ = formation < 1 ? HeadCount : formation;
            foreach (var slot in OnStage.Where(slot => slot.posNo_ >= 0))
                slot.SetPos(GetCharaPos(formationCharaNum_, slot.posNo_), true);
            SortCharaPriority();
        }

        void SortCharaPriority()
        {
            foreach (var slot in OnStage)
            {
                int behind = OnStage.Count(other => Priority(other).CompareTo(Priority(slot)) < 0);
                slot.SetPosZ(DepthStep * behind, true);
                slot.SetOrderInLayerNo(behind);
            }
        }

        StoryCharacter? Hindmost() => OnStage.MinBy(Priority);

        /// <summary>The portraits on the stage from the hindmost to the foremost.</summary>
        public List<StoryCharacter> SearchLowestPriorityArray() => [.. OnStage.OrderBy(Priority)];

        /// <summary>Whoever talked last is foremost; of those who have not talked, whoever came last.</summary>
        (int TalkRank, int Arrival) Priority(StoryCharacter slot) =>
            talkCharaIDList_.IndexOf(slot.charaID_) is >= 0 and int rank ? (rank, 0) : (-1, slot.indicationProcNo_);
    }
}
