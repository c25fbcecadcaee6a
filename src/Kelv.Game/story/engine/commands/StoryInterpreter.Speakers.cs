namespace KelvApp;

// Who speaks, and what faces wear.
sealed partial class StoryInterpreter
{
    static readonly string[] SpeakerKeys = ["話者1", "話者2", "話者3", "話者4"];

    void SetSpeaker()
    {
        int id = Text.AsInt() ?? SubEvent.MANID_INVALID;
        var special = Condition.specialTalkerName_.GetValueOrDefault(id);
        string? name = special?.name_ ?? (Text == RawText ? RawText : SubEvent.GetName_MANID_T(id));

        (Condition.talkerName_, Condition.NowTalkerID_) = (RawText, id);
        if (special is { talkerID_: [_, ..] talkers })
        {
            SetTalkers(talkers);
            TalkWindow.SetTalkChara(talkers, name);
            return;
        }
        Portraits.SetTalkChara(Text);
        Minis.SetTalkChara(Text);
        TalkWindow.SetTalkChara(Text, name);
    }

    void SetSpecialNamePlate()
    {
        var talkers = SpeakerKeys.Select(Arg).OfType<string>().ToList();
        Util.Tr("特別名札：" + Text);
        if (talkers.Count > 0)
            SetTalkers(talkers);
        Condition.specialTalkerName_[Condition.NowTalkerID_] = new(talkers, Text);
        TalkWindow.SetTalkChara(talkers, Text);
    }

    void SetTalkers(List<string> ids)
    {
        Portraits.SetTalkChara(ids);
        Minis.SetTalkChara(ids);
    }

    /// <summary>Acts on the character that the command names, if it names one.</summary>
    void ForChara(Action<int> act)
    {
        if (Text.AsInt() is { } charaId)
            act(charaId);
    }

    void SetMouthByCommand(bool moves)
    {
        Util.Tr(moves ? "口パク設定" : "口デフォ設定");
        if (moves)
        {
            ForChara(Portraits.SetMouthNormal);
            Minis.SetMouthNormal(Text);
        }
        else
        {
            ForChara(Portraits.SetMouthDef);
            Minis.SetMouthDefault(Text);
        }
    }

    void SetMouth(int charaId, bool moves)
    {
        if (moves)
        {
            Portraits.SetMouthNormal(charaId);
            Minis.SetMouthNormal(charaId);
        }
        else
        {
            Portraits.SetMouthDef(charaId);
            Minis.SetMouthDefault(charaId);
        }
    }

    void SetAccessory(bool on)
    {
        string part = Arg("パーツ") ?? "";
        if (on)
            Portraits.SetAccessoryOn(Text, part);
        else
            Portraits.SetAccessoryOff(Text, part);
        Condition.SetFaceParts(Text, part, on);
    }

    // Nothing on stage changes: the costume is worn from the character's next portrait or placing on.
    void SetCostume(int charaId)
    {
        int costume = (Arg("服装") ?? Arg("衣装")).AsInt() ?? 0;
        Util.Tr($"衣装変更　　　{charaId}:{costume}");
        Condition.SetCoord(charaId, costume);
    }
}
