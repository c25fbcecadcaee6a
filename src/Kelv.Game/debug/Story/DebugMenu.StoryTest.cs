namespace KelvApp;

// The story test: any story played by its type and number, with the story engine's test flags.
public sealed partial class DebugMenu
{
    const int StoryNumberPlaces = 8;
    const int StoryTypePlaces = 2;
    const int StoryNumberMost = 99_999_999;

    static readonly string[] StoryTestVariables =
    [
        "代入・感想_評価",
        "代入・感想_ファン獲得率",
        "代入・感想_人物",
        "代入・感想_完成度",
        "代入・感想_曲",
    ];

    static int storyType_ = StoryType.MAIN;
    static int storyNumber_;
    Node storyTestLayer_ = null!;
    bool isStoryStart_;

    // Digit texts, ones place first.
    Text[] storyTestType_ = [];
    Text[] storyTestNo_ = [];
    Text storyTestStoryName_ = null!;
    QRWCommonSwitchButton storyRecToggle_ = null!;

    static Node StoryTestLayer() =>
        Kit.Group(
                "StoryTest",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1160,
                        620,
                        [
                            Kit.Title("Title", "ストーリーを選んで再生"),
                            Kit.Caption("TypeCaption", "種類").Sized(200, 32).At(-440, 170),
                            Kit.Area("Type", 220, 240, [.. DigitButtons("Type", Places(StoryTypePlaces), 0)])
                                .At(-440, 40),
                            Kit.Caption("NumberCaption", "番号").Sized(200, 32).At(110, 170),
                            Kit.Area("Number", 840, 240, [.. DigitButtons("Number", Places(StoryNumberPlaces), 0)])
                                .At(110, 40),
                            Kit.Group(
                                "StoryNumber",
                                [
                                    .. DigitTexts(n => $"{n}", Places(StoryNumberPlaces), 110, 40),
                                    .. DigitTexts(n => $"Type_{n}", Places(StoryTypePlaces), -440, 40),
                                ]
                            ),
                            Kit.Area("StoryName", 900, 40, Kit.Label("StoryNameText", size: 26).Fill()).At(0, -110),
                            Kit.CheckBox("RecollectionToggle", "回想として再生").Sized(320, 56).At(-300, -240),
                            Kit.Button("StartButton", "再生", ButtonLook.Primary).Sized(260, 64).At(300, -240),
                        ]
                    )
                    .At(0, 30),
                Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24)
            )
            .Hidden();

    public static int SteppedStoryType(int type, int step) => (int)Math.Clamp((long)type + step, 1, 99);

    public static int SteppedStoryNumber(int number, int step) =>
        (int)Math.Clamp((long)number + step, 0, StoryNumberMost);

    void OnStoryTypePlus(int value)
    {
        storyType_ = SteppedStoryType(storyType_, value);
        UpdateStoryNumber();
    }

    void OnStoryNumberPlus(int value)
    {
        storyNumber_ = SteppedStoryNumber(storyNumber_, value);
        UpdateStoryNumber();
    }

    void OnStoryStart() => isStoryStart_ = true;

    void UpdateStoryNumber()
    {
        var numberPlaces = Places(StoryNumberPlaces);
        for (int k = 0; k < StoryNumberPlaces; k++)
            storyTestNo_[k].Value = $"{storyNumber_ / numberPlaces[k] % 10}";
        var typePlaces = Places(StoryTypePlaces);
        for (int k = 0; k < StoryTypePlaces; k++)
            storyTestType_[k].Value = Digit(storyType_, typePlaces[k]);
        storyTestStoryName_.Value = masterData_.mStorySubEventData.ContainKey(storyType_, storyNumber_)
            ? masterData_.mStorySubEventData.Get(storyType_, storyNumber_)!.subEventName_
            : "該当ストーリーなし(リスト上は)";
    }

    IEnumerator DebugStoryStep()
    {
        storyTestLayer_ = Get("UICanvas/RectMask/StoryTest");
        storyTestLayer_.SetActive(true);
        var window = storyTestLayer_.Get("Window");
        storyTestNo_ = [.. Places(StoryNumberPlaces).Select(n => window.Get<Text>($"StoryNumber/{n}"))];
        storyTestType_ = [.. Places(StoryTypePlaces).Select(n => window.Get<Text>($"StoryNumber/Type_{n}"))];
        storyTestStoryName_ = window.Get<Text>("StoryName/StoryNameText");
        storyRecToggle_ = window.Get<QRWCommonSwitchButton>("RecollectionToggle");
        bool isBack = false;
        storyTestLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => isBack = true);
        foreach (long n in Places(StoryNumberPlaces))
        {
            int place = (int)n;
            window.Get<QRWCommonButton>($"Number/NumberPlus{n}Button").SetOnClick(() => OnStoryNumberPlus(place));
            window.Get<QRWCommonButton>($"Number/NumberMinus{n}Button").SetOnClick(() => OnStoryNumberPlus(-place));
        }
        foreach (long n in Places(StoryTypePlaces))
        {
            int place = (int)n;
            window.Get<QRWCommonButton>($"Type/TypePlus{n}Button").SetOnClick(() => OnStoryTypePlus(place));
            window.Get<QRWCommonButton>($"Type/TypeMinus{n}Button").SetOnClick(() => OnStoryTypePlus(-place));
        }
        storyRecToggle_.SetOnClick(() => storyRecToggle_.setSwitchFlag(!storyRecToggle_.isOnOffFlag));
        window.Get<QRWCommonButton>("StartButton").SetOnClick(OnStoryStart);
        isStoryStart_ = false;
        UpdateStoryNumber();
        while (true)
        {
            if (isBack)
            {
                storyTestLayer_.SetActive(false);
                yield break;
            }
            if (!isStoryStart_)
            {
                yield return null;
                continue;
            }
            isStoryStart_ = false;
            yield return PlayTestStory(storyRecToggle_.isOnOffFlag);
        }
    }

    IEnumerator PlayTestStory(bool isRecollection)
    {
        yield return DebugStoryRun.Play(this, storyType_, storyNumber_, isRecollection, variables =>
        {
            foreach (string name in StoryTestVariables)
                if (variables.TryGetValue(name, out var value))
                    Util.Tr($"{name} {value}");
        });
        topManuLayer_.SetActive(true);
        storyTestLayer_.SetActive(true);
    }
}
