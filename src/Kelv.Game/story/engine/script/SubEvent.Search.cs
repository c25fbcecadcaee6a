namespace KelvApp;

// Which node runs next. The tree is searched anew after every command; finished nodes are marked.
public sealed partial class SubEvent
{
    const string If = "条件実行";
    const string ElseIf = "他条件実行";
    const string Test = "条件";

    /// <summary>The comparisons, by their place in <see cref="operator_symbol"/>.</summary>
    public enum OperatorSymbolType
    {
        OPERATOR_NONE = -1,
        OPERATOR_EQUAL,
        OPERATOR_DIFFERENT,
        OPERATOR_THAN_OVER,
        OPERATOR_THAN_UNDER,
        OPERATOR_OVER,
        OPERATOR_UNDER,
        OPERATOR_NUM,
    }

    /// <summary>In the order in which they are looked for, so that "&gt;=" is not read as "&gt;".</summary>
    static readonly string[] operator_symbol = ["==", "!=", ">=", "<=", ">", "<"];

    /// <summary>Whether a conditional block is taken: its leading tests all hold, or it is a bare "else".</summary>
    public static bool CheckConditionAction(bool earlierBlockRan, child block)
    {
        if (earlierBlockRan)
            return false;
        if (block.Name == ElseIf && !block.ChildrenNamed(Test).Any())
            return true;
        var tests = block.childlen.TakeWhile(node => node.Name == Test).ToList();
        return tests.Count > 0 && tests.TrueForAll(test => test.CheckResearch());
    }

    public sealed partial class @child
    {
        /// <summary>The next node to run among siblings, or null when they are all done.</summary>
        public static child? SearchActiveChild(List<child> siblings)
        {
            for (int i = 0; i < siblings.Count; i++)
            {
                if (siblings[i] is { Name: If, isWorkEnd_: false })
                    DecideChain(siblings.Skip(i).TakeWhile(node => node.Name is If or ElseIf));
                if (siblings[i].SearchActiveChild() is { } active)
                    return active;
            }
            return null;
        }

        /// <summary>The next node to run in this subtree. A plain container comes up itself after its contents.</summary>
        public child? SearchActiveChild() =>
            Name switch
            {
                If or ElseIf => selectID_ == 1 ? SearchActiveChild(childlen) : null,
                Choice or UnskippableChoice => isWorkEnd_ ? SearchSelected() : this,
                "場合別実行" => SearchSwitch(),
                "ハウツー" => isWorkEnd_ ? null : this,
                _ => isWorkEnd_ || !AppliesToThisRun() ? null : SearchActiveChild(childlen) ?? this,
            };

        /// <summary>The truth of a test. Every operand is evaluated, also when the result is clear already.</summary>
        public bool CheckResearch() =>
            Name switch
            {
                Test or "論理積" => childlen.Count(node => node.CheckResearch()) == childlen.Count,
                "論理和" => childlen.Count(node => node.CheckResearch()) > 0,
                "調査" => Compare(Attribute_.text),
                _ => false,
            };

        // Adjacent blocks are all decided before any of them runs.
        static void DecideChain(IEnumerable<child> blocks)
        {
            bool isSatisfied = false;
            foreach (var block in blocks)
            {
                isSatisfied &= block.Name == ElseIf;
                bool isTaken =
                    block.storyData_.HasOwner
                    && (
                        block.storyData_.walk_scene_ is { } walk
                            ? walk.CheckConditionAction(isSatisfied, block)
                            : CheckConditionAction(isSatisfied, block)
                    );
                isSatisfied |= isTaken;
                (block.selectID_, block.isWorkEnd_) = (isTaken ? 1 : 0, true);
            }
        }

        bool AppliesToThisRun() =>
            Name switch
            {
                "デバッグ時" => storyData_.isDebugFlag_,
                "非デバッグ" => !storyData_.isDebugFlag_,
                "単体テスト時" => storyData_.isSimpleTestFlag_,
                "非単体テスト時" => !storyData_.isSimpleTestFlag_,
                // A walk talk has no story host, so it is never a recollection.
                "イベント回想時" => storyData_.walk_scene_ is null && scene_.Condition.isRecollectionFlag_,
                _ => true,
            };

        child? SearchSelected() => childlen.ElementAtOrDefault(selectID_)?.SearchActiveChild();

        child? SearchSwitch()
        {
            if (!storyData_.HasOwner)
                return null;
            if (!isWorkEnd_)
            {
                var value = CaseValue();
                selectID_ = childlen.FindIndex(node =>
                    node.Name == "場合外"
                    || (node.Name == Case && node.CaseValue() is { } its && value?.IsEqualTo(its) == true)
                );
                isWorkEnd_ = true;
            }
            return SearchSelected();
        }

        MethodData? CaseValue()
        {
            if (Argument("値") is { } expression)
                return storyData_.Evaluate(expression);
            ScriptError($"<{Name}> has no 値");
            return null;
        }

        bool Compare(string text)
        {
            var type = (OperatorSymbolType)Array.FindIndex(operator_symbol, text.Contains);
            if (type == OperatorSymbolType.OPERATOR_NONE || !storyData_.HasOwner)
                return false;
            string symbol = operator_symbol[(int)type];
            var sides = Array.ConvertAll(text.Split(symbol, 2), side => storyData_.Evaluate(side.Replace(" ", "")));
            if (type is OperatorSymbolType.OPERATOR_EQUAL or OperatorSymbolType.OPERATOR_DIFFERENT)
                return sides[0].IsEqualTo(sides[1]) == (type == OperatorSymbolType.OPERATOR_EQUAL);
            if (sides[0].CompareNumbers(sides[1]) is not { } order)
            {
                Util.Tr(symbol + " ERROR");
                return false;
            }
            return type switch
            {
                OperatorSymbolType.OPERATOR_THAN_OVER => order >= 0,
                OperatorSymbolType.OPERATOR_THAN_UNDER => order <= 0,
                OperatorSymbolType.OPERATOR_OVER => order > 0,
                _ => order < 0,
            };
        }
    }
}
