using static KelvApp.SubEvent;

namespace KelvApp;

// What the player is asked.
sealed partial class StoryInterpreter
{
    IEnumerator AskChoice()
    {
        var choice = active_child;
        var options = choice
            .ChildrenNamed(child.Case)
            .Select(branch => branch.ChildrenNamed("選択肢").FirstOrDefault()?.Attribute_.text ?? "")
            .ToList();
        if (options.Count == 0)
            ScriptError($"a choice in {story.eventName_} has {options.Count} options");
        choice.selectID_ = -1;

        bool blurred = false;
        do
        {
            yield return SkipRequestSettles();
            if (IsSkipping && choice.Name == child.Choice && Condition.isDialogSkipFlag_)
            {
                if (blurred)
                    scene.EndChoiceBlur();
                // The first option is taken as a tap would take it, by its branch's place: child 0 may be the question.
                // Logged as the window shows them: the backlog's line reader would drop a value's mark with its text.
                var everyOption = choice
                    .ChildrenNamed(child.Case)
                    .SelectMany(branch => branch.ChildrenNamed("選択肢"))
                    .Select(option => scene.ExchangeMessage(story, option.Attribute_.text.Without(NEW_LINE_STR)));
                Choose(0, "", [.. everyOption]);
                yield break;
            }
            if (IsSkipping)
            {
                yield return Exclusively(story.StopSkipUpdate());
                TalkWindow.SetNonActive(false);
                scene.BlurForChoice(true);
                yield return LiftSkipCover();
            }
            scene.BlurForChoice(true);
            blurred = true;
            yield return null;
            // The back key in that frame may have asked for a skip; one begun over the window would cover it for good.
        } while (scene.IsSkipRequested);

        if (choice.Name == child.UnskippableChoice)
            Root.Get().FadeActive(false);
        TalkWindow.SetNonActive(false);
        // A window without a button would wait for good for an answer.
        if (options.Count == 0)
        {
            scene.EndChoiceBlur();
            yield break;
        }
        string question = choice.ChildrenNamed("質問").LastOrDefault()?.Attribute_.text ?? "";
        scene.selectWindowManager_.StartProc(story, choice, question, options);
        scene.activeTagName_ = choice.Name;
        yield return While(() => scene.selectWindowManager_.procFlag_);

        Choose(scene.selectButtonNo_, question, options);
        scene.EndChoiceBlur();
        yield return null;
    }

    void Choose(int option, string question, List<string> options)
    {
        active_child.selectID_ = active_child.BranchOfOption(option);
        Host.AddSelectOption(story.eventName_, active_child.blockID_, active_child.selectID_);
        Host.PushBackLogSelectionElem(question.Trim(), options.ConvertAll(text => text.Trim()), option);
    }

    IEnumerator AskPartner()
    {
        if (IsSkipping)
        {
            yield return Exclusively(story.StopSkipUpdate());
            yield return null;
            yield return StageSettles();
            yield return null;
            scene.EndSkip();
            Root.Get().TitleFadeActive(true);
        }
        else
            Root.Get().FadeActive(false);
        yield return null;

        yield return Exclusively(scene.StoryCharaSelectStep(Text, Arg("条件数")));
        scene.SetReferData(Evaluate(Arg("結果変数名") ?? ""), scene.selectCharaID_.AsText());
        Util.Tr("人物選択 ===== 10000     select:" + scene.selectCharaID_);
    }
}
