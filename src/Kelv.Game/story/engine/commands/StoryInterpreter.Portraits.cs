using static KelvApp.SubEvent;
using Request = KelvApp.SubEvent.StoryCharacterManager.ProcType;

namespace KelvApp;

// Portraits coming, going and moving. The stage takes one kind of request at a time.
sealed partial class StoryInterpreter
{
    const string PlaceholderPortrait = "099900000";
    const int CostumeDigits = 1000;
    const char WindowFaceType = '9';
    const int FaceBalloonPattern = 17;

    /// <summary>Frames for which a gesture waits for its character to come on stage.</summary>
    const int GestureAttempts = 11;

    /// <summary>Frames for which an emotion mark waits for its character to come on stage.</summary>
    const int EmotionAttempts = 10;

    StoryCharacterManager Portraits => scene.charaManager_;

    /// <summary>The portrait that the command names, in the costume that its character wears now.</summary>
    string PortraitID => Dressed(Text == RawText && Text.AsInt() is not > 0 ? PlaceholderPortrait : Text);

    /// <summary>The portrait in the costume that its character wears now.</summary>
    string Dressed(string id) =>
        id.AsInt() is { } number && StoryCharacter.GetCharaID(id) is > 0 and int charaId
            ? $"{number + Condition.CheckCoord(charaId) * CostumeDigits:000000000}"
            : id;

    IEnumerator StageAccepts(Request request) => While(() => !Portraits.CheckRequest(request));

    void HurryPortraits()
    {
        if (IsSkipping)
            Portraits.CompulsionStackProc();
    }

    IEnumerator ShowPortrait()
    {
        if (PortraitID is [WindowFaceType, ..] and { Length: 9 })
        {
            yield return ShowWindowFace(PortraitID);
            yield break;
        }
        yield return LoadPortrait(PortraitID, eachWait: Portraits.SetStackFlame);
        yield return AddPortrait();
    }

    IEnumerator ShowWindowFace(string id)
    {
        yield return While(new StoryLoads(Assets).Textures("wu_" + id).IsPending);
        if (Assets.GetTexture("wu_" + id) is null)
            yield break;
        yield return TalkWindowSettles();
        TalkWindow.SetMiniFace(id);
    }

    /// <param name="eachWait">Done in every frame that the loading takes.</param>
    IEnumerator LoadPortrait(string id, Action eachWait)
    {
        IEnumerator Load(string portrait, IEnumerable<string> parts)
        {
            for (
                var loads = new StoryLoads(Assets)
                    .Binaries("wu_" + id)
                    .Sprites(parts.Select(part => $"wu_{portrait}_{part}"));
                loads.IsPending();

            )
            {
                eachWait();
                yield return null;
            }
        }

        yield return Load(id, Master.mStoryWUPartsData.Get(id)?.parts_list ?? [.. StoryCharaImageObject.PartNames]);
        if (Assets.GetBinary("wu_" + id) is null)
            yield return Load(PlaceholderPortrait, StoryCharaImageObject.PartNames);
    }

    IEnumerator AddPortrait()
    {
        yield return StageAccepts(Request.TYPE_ADD);
        Portraits.RequestAddFace(PortraitID, Arg("効果"), Arg("輝度"), Arg("表示比率"), Arg("位置"));
        HurryPortraits();
    }

    /// <summary>Once the stage takes removals, asks for one in the next frame.</summary>
    IEnumerator RemovePortraits(Action request)
    {
        yield return StageAccepts(Request.TYPE_DEL);
        yield return null;
        request();
        HurryPortraits();
        yield return FrameUnlessSkipping();
    }

    // Only a defined word names a character here; a bare number does not, and changes nothing, skip or not.
    IEnumerator RemoveNamedPortrait()
    {
        if (Text == RawText)
        {
            yield return StageAccepts(Request.TYPE_DEL);
            yield return null;
            yield return null;
            yield break;
        }
        yield return RemovePortraits(() => ForChara(RemovePortraitOf));
    }

    void RemovePortraitOf(int charaId) => Portraits.RequestDelChara(charaId, Arg("効果"));

    /// <param name="onStarted">Gets the character that the move pushes off the stage, or 0.</param>
    IEnumerator StartPortraitMove(Action<int> onStarted, bool logsStart = true)
    {
        if (logsStart)
            Util.Tr("人物移動 before:" + Util.CurrentTimeMillis());
        yield return StageAccepts(Request.TYPE_NONE);
        Portraits.SetCharaMove(
            RawText,
            out int displaced,
            Arg("効果"),
            Arg("位置"),
            Arg("速度"),
            Arg("回数"),
            Arg("数値"),
            IsSkipping
        );
        HurryPortraits();
        onStarted(displaced);
    }

    IEnumerator MovePortrait()
    {
        int displaced = 0;
        yield return StartPortraitMove(charaId => displaced = charaId);
        yield return FrameUnlessSkipping();
        yield return While(() => Portraits.CheckAllMove() || Portraits.CheckAllErase());
        RemoveDisplaced(displaced);
        Util.Tr("人物移動 after:" + Util.CurrentTimeMillis());
    }

    IEnumerator MovePortraitWithoutWaiting()
    {
        yield return StartPortraitMove(RemoveDisplaced);
        yield return FrameUnlessSkipping();
    }

    void RemoveDisplaced(int charaId)
    {
        if (charaId > 0)
            Portraits.RequestDelChara(charaId, null);
    }

    IEnumerator CentrePortrait()
    {
        yield return StageAccepts(Request.TYPE_NONE);
        Portraits.SetCenterMove(Arg("時間"));
        yield return null;
    }

    /// <param name="gesture">False while its character is not on stage.</param>
    IEnumerator Animate(Func<bool> gesture)
    {
        if (IsRushing)
            yield break;
        yield return null;
        yield return Attempt(gesture, GestureAttempts);
    }

    IEnumerator ShowEmotion()
    {
        if (IsRushing || Exchange(RequiredArg("パターン")) is not { } pattern)
            yield break;
        yield return null;
        yield return While(() => Portraits.procFlag_);
        string? face = pattern.AsInt() == FaceBalloonPattern ? Arg("吹き出し表示") : null;
        yield return Attempt(
            () =>
                face is null
                    ? Portraits.SetCharaEmocon(RawText, pattern)
                    : Portraits.SetCharaBalloonEmocon(RawText, face),
            EmotionAttempts
        );
    }

    static IEnumerator Attempt(Func<bool> gesture, int attempts)
    {
        for (int attempt = 1; !gesture() && attempt < attempts; attempt++)
            yield return null;
        yield return null;
    }
}
