namespace KelvApp;

// Expressions and variables.
public sealed partial class SubEvent
{
    const string StoryObtained = "シナリオ入手";
    const string StoryRead = "シナリオ読了";
    const string MainCharacter = "主要キャラ";
    const string Trust = "親密度";
    const string Memories = "想い出";
    const string TalkerCount = "会話人数";

    /// <summary>Evaluates a function call, a parameter, a defined word, a data name or a variable; else the text stands for itself.</summary>
    /// <param name="useDefaultNames">Names the heroine as in the recordings.</param>
    public MethodData CheckTextFilter(StoryData story, string expression, bool useDefaultNames = false)
    {
        if (CheckMethodName(expression, useDefaultNames) is { } result)
            return result;
        var name = DataName.Parse(exchangeData_.Exchange(story.ResolveParameter(expression)));
        return (CheckReferData(name) ?? MethodData.Parse(name.fullName_)) with { Variable = name };
    }

    /// <summary>Stores a value under an evaluated expression. The player's progress cannot be written.</summary>
    public void SetReferData(MethodData target, string value)
    {
        switch (target.Variable)
        {
            case null
            or { mainName_: StoryObtained or StoryRead or Memories }
            or { mainName_: MainCharacter, subName_: Trust }:
                break;
            case { mainName_: MainCharacter } name:
                Condition.SetTempCharaDict((int)name.mainSideNo_, name.subName_, value);
                break;
            case { mainName_: TalkerCount }:
                if (value.AsInt() is { } count)
                    charaManager_.max_chara_num_now = count;
                break;
            case var name:
                Condition.SetTempDict(name.fullName_, value);
                break;
        }
    }

    // An answer about the player's progress is a number to compare; its text stays "0".
    static MethodData Answer(bool holds) => new("0", holds ? 1 : 0);

    MethodData? CheckReferData(DataName name)
    {
        var player = UserData.Get();
        var (storyType, storyId) = long.DivRem(name.mainSideNo_, MStorySubEventData.One.DIGITS);
        int charaId = (int)name.mainSideNo_;
        return (name.mainName_, name.subName_) switch
        {
            (StoryObtained, _) => Answer(player.IsOpenStory((int)storyType, (int)storyId)),
            (StoryRead, _) => Answer(player.IsReadStory((int)storyType, (int)storyId)),
            ("主人公", "姓") => HeroineFamilyName([], false),
            ("主人公", "名") => HeroineName([], false),
            ("主人公", "姓名") => HeroineFullName([], false),
            (MainCharacter, Trust) => player.GetCharaStartus(charaId) is { } status
                ? MethodData.Of(status.getTrustLv())
                : null,
            (MainCharacter, var key) => Condition.tempCharaDict_.TryGetValue(charaId, out var own)
            && own.TryGetValue(key, out var text)
                ? MethodData.Parse(text)
                : null,
            (Memories, _) => null,
            _ => Condition.tempDict_.TryGetValue(name.fullName_, out var text) ? MethodData.Parse(text) : null,
        };
    }
}
