using System.Globalization;
using System.Text.RegularExpressions;

namespace KelvApp;

public sealed partial class WalkScene
{
    /// <summary>
    /// The walk's talk-script interpreter. It runs a talk's sub-event on the walk itself: messages in the balloon
    /// over whoever speaks, advanced by the full-screen talk button, and the characters' faces, motions and marks.
    /// </summary>
    public partial class TrggerDrive
    {
        const string PageMarks = "▼▽■□";
        const float BalloonAboveFeet = 330;

        public bool isOn { get; protected set; }
        public bool isEnd { get; protected set; } = true;
        public bool isRunning { get; set; }
        public WalkScene Parent { get; set; }

        /// <summary>Characters that the script names as talking.</summary>
        public List<int> talkCharaList { get; } = [];
        public SubEvent.StoryData storyData { get; private set; } = new();
        public Dictionary<int, string> charaNameDict { get; } = [];
        public string nowCharaName { get; private set; } = "";
        bool finished;

        delegate string ScriptFunction(string[] arguments);

        readonly Dictionary<string, ScriptFunction> functions;

        public TrggerDrive() =>
            functions = new()
            {
                ["乱数"] = Randum,
                ["主人公呼び名"] = CallHeroineName,
                ["主人公姓名"] = _ => UserData.Get().heroine_surname + UserData.Get().heroine_name,
                ["主人公姓"] = _ => UserData.Get().heroine_surname,
                ["主人公名"] = _ => UserData.Get().heroine_name,
                ["親密度LVキャップ"] = LvCap,
            };

        public void TriggerOn() => (isOn, isEnd) = (true, true);

        public void TriggerOff() => isOn = false;

        static string Randum(string[] arguments) =>
            Util.RandInt(arguments.ElementAtOrDefault(0).AsInt() ?? 0, arguments.ElementAtOrDefault(1).AsInt() ?? 0)
                .ToString();

        string CallHeroineName(string[] _) =>
            MasterData.Get().mStoryCharaData.GetCallHeroine(Parent.talk_chara_id.AsInt() ?? 0, UserData.Get(), false);

        static string LvCap(string[] arguments) =>
            MasterData.Get().mCharaTrustCap.getCap(arguments.ElementAtOrDefault(0).AsInt() ?? 0).ToString();

        /// <summary>The talk with the trigger's partner, its reward, and the way back to the street.</summary>
        public IEnumerator Update()
        {
            var walk = Parent;
            var trigger = walk.trgger;
            isEnd = false;
            var partner = walk.CharaLists.ElementAtOrDefault(trigger.target_index);
            bool hasReward = partner?.isFanFlag == true;
            var tuning = MasterData.Get().mUtility;
            int chapter = walk.chapter_id < 200000 ? walk.chapter_id - 1 : walk.chapter_id;
            walk.SetStory(
                tuning.WalkScriptType,
                hasReward ? tuning.WalkItemScriptStart : tuning.WalkScriptStart,
                chapter.ToString(),
                trigger.target_id.ToString(),
                true,
                true,
                true,
                false,
                false
            );
            storyData = walk.firstStoryData_;
            walk.storyList_.Add(this);
            yield return Run(storyData);
            walk.storyList_.Remove(this);
            yield return Wait.Until(() => walk.storyList_.Count == 0);

            if (hasReward && partner is not null)
                yield return walk.ReceiveWalkReward(partner);
            walk.EndTalk();
        }

        IEnumerator Run(SubEvent.StoryData story)
        {
            finished = false;
            var assets = Parent.SoundAssets;
            if (story.fileName_ == "")
                yield break;
            assets.RequestBinary(story.fileName_);
            yield return Wait.While(() => assets.GetBinaryStatus(story.fileName_) == SeverAsset.Status.REQUEST);
            string source = Util.BytesToUTF8(assets.GetBinary(story.fileName_));
            var tags = ScriptParser.Parse(ScriptSource.Prepare(source), story);
            foreach (var tag in tags.Where(tag => tag.RunsIn(story)))
                yield return RunAll(tag.child_);
            HideBalloon();
        }

        IEnumerator RunAll(List<SubEvent.child> nodes)
        {
            bool earlierRan = false;
            foreach (var node in nodes)
            {
                if (finished)
                    yield break;
                if (node.Name is "条件実行" or "他条件実行")
                {
                    if (node.Name == "条件実行")
                        earlierRan = false;
                    if (earlierRan || !Holds(node))
                        continue;
                    earlierRan = true;
                    yield return RunAll([.. node.childlen.SkipWhile(child => child.Name == "条件")]);
                    continue;
                }
                yield return RunOne(node);
            }
        }

        /// <summary>The leading tests of a block: "引数N == value" and the like, on the talk's arguments.</summary>
        bool Holds(SubEvent.child block)
        {
            var tests = block
                .childlen.TakeWhile(child => child.Name == "条件")
                .SelectMany(test => test.childlen)
                .ToList();
            if (tests.Count == 0)
                return block.Name == "他条件実行";
            return tests.TrueForAll(test => test.Name == "調査" && Compare(test.Attribute_.text));
        }

        bool Compare(string text)
        {
            foreach (var symbol in new[] { "==", "!=", ">=", "<=", ">", "<" })
            {
                if (text.Split(symbol, 2) is not [var left, var right])
                    continue;
                var (a, b) = (Resolve(left.Trim()), Resolve(right.Trim()));
                if (symbol is "==" or "!=")
                    return (a.Number is { } p && b.Number is { } q ? p == q : a.Text == b.Text) == (symbol == "==");
                if (a.Number is not { } x || b.Number is not { } y)
                    return false;
                return symbol switch
                {
                    ">=" => x >= y,
                    "<=" => x <= y,
                    ">" => x > y,
                    _ => x < y,
                };
            }
            return false;
        }

        /// <summary>The text of a value, as a balloon shows it.</summary>
        string Value(string expression) => Resolve(expression).Text;

        /// <summary>
        /// A value's text and its number, when it has one. A reference to the player's record answers with a number
        /// that its text does not show: a story read is 1, though its text stays "0".
        /// </summary>
        internal (string Text, double? Number) Resolve(string expression)
        {
            string text = Lookup(expression);
            return Reference(text)
                ?? (
                    text,
                    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
                        ? number
                        : null
                );
        }

        /// <summary>"シナリオ読了[name]", "主要キャラ[id].親密度" and the other names of the player's record.</summary>
        (string Text, double? Number)? Reference(string text)
        {
            var (main, sub) = text.Split('.', 2) is [var head, var tail] ? (head, tail) : (text, "");
            long index = 0;
            if (main.IndexOf('[') is var open and >= 0)
            {
                int close = main.IndexOf(']', open);
                string key = close > open ? main[(open + 1)..close] : main[(open + 1)..];
                key = MasterData.Get().mStoryExchangeData.Exchange(key) ?? key;
                index =
                    long.TryParse(key, out long number) ? number
                    : MasterData.Get().mStorySubEventData.Get(key) is { } story ? story.SubEventTypeAndID
                    : 0;
                main = main[..open];
            }
            if (sub.IndexOf('[') is var subOpen and >= 0)
                sub = sub[..subOpen];
            var user = UserData.Get();
            int type = (int)(index / MStorySubEventData.One.DIGITS),
                id = (int)(index % MStorySubEventData.One.DIGITS);
            static (string, double?) Flag(bool on) => ("0", on ? 1 : 0);
            return (main, sub) switch
            {
                ("シナリオ読了", _) => Flag(user.IsReadStory(type, id)),
                ("シナリオ入手", _) => Flag(user.IsOpenStory(type, id)),
                ("アイテム入手", _) => user.ChackWalkItemGet((int)index) ? ("1", 1) : ("0", 0),
                ("進行度", _) => (text, 0),
                ("主要キャラ", "親密度") => (text, user.GetCharaStartusTrustLv((int)index)),
                ("主要キャラ", _)
                    when Parent.tempCharaDict_.GetValueOrDefault((int)index)?.GetValueOrDefault(sub) is { } value => (
                    value,
                    value.AsInt()
                ),
                ("主人公", "姓") => (user.heroine_surname, null),
                ("主人公", "名") => (user.heroine_name, null),
                ("主人公", "姓名") => (user.heroine_surname + user.heroine_name, null),
                _ => null,
            };
        }

        /// <summary>An argument, a talk variable, a function call, a word of the exchange table, or the text itself.</summary>
        string Lookup(string expression)
        {
            int argument = Array.IndexOf(SubEvent.StoryData.ParameterKeys, expression);
            if (argument >= 0)
                return storyData.argsments_.ElementAtOrDefault(argument) ?? "";
            if (Parent.tempDict_.TryGetValue(expression, out var variable))
                return variable;
            if (expression.Split('(', 2) is [var name, var rest] && functions.TryGetValue(name, out var function))
                return function(
                    rest.TrimEnd(')').Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                );
            return MasterData.Get().mStoryExchangeData.Exchange(expression) ?? expression;
        }

        IEnumerator RunOne(SubEvent.child node)
        {
            string text = node.Attribute_.text.Trim();
            int chara = Value(text).AsInt() ?? -1;
            switch (node.Name)
            {
                case "話者":
                    SetSpeaker(text == "" ? -1 : chara, text);
                    break;
                case SubEvent.child.Message:
                    yield return ShowPages(node.Attribute_.text);
                    break;
                case "ＭＣ表情":
                    Parent.SetCharaFace(chara, node.Argument("表情").AsInt() ?? StoryMiniChara.FACE_TYPE_DEFAULT);
                    Parent.FaceChangeId.Add(chara);
                    break;
                case "ＭＣ単発動作":
                    Parent.SetCharaSigleAction(
                        chara,
                        Value(node.Argument("動作") ?? "").AsInt() ?? MOTION_IDLE,
                        MOTION_IDLE,
                        false
                    );
                    Parent.CharaMtnId.Add(chara);
                    break;
                case "ＭＣ漫符表示":
                    Parent.SetCharaEmocon(chara, Value(node.Argument("漫符") ?? "").AsInt() ?? 0);
                    Parent.EmoteChangeCharaID.Add(chara);
                    break;
                case "ＭＣ漫符消去":
                    Parent.EraseCharaEmocon(chara);
                    break;
                case "単発音再生":
                    Parent.soundManager_.CommandPlayShotSe(
                        chara,
                        node.Argument("音量").AsInt() ?? -1,
                        false,
                        SubEvent.StorySoundManager.ST_SE_CHANNEL_FOR_SHOT_SE
                    );
                    break;
                case "変数設定":
                    Parent.SetTempDict(node.Argument("変数名") ?? "", Value(text));
                    break;
                case "サブイベントジャンプ":
                    yield return Parent.PlayTalkStory(text, node.Argument("引数1") ?? "", node.Argument("引数2") ?? "");
                    break;
                case "終了":
                    finished = true;
                    break;
                default:
                    yield return RunAll(node.childlen);
                    break;
            }
        }

        void SetSpeaker(int chara, string word)
        {
            Parent.talk_chara_id = chara >= 0 ? chara.ToString() : "";
            nowCharaName =
                chara < 0 ? ""
                : chara == 0 ? UserData.Get().heroine_name
                : SubEvent.GetName_MANID_T(chara) ?? word;
            charaNameDict[chara] = nowCharaName;
            if (chara >= 0 && !talkCharaList.Contains(chara))
                talkCharaList.Add(chara);
        }

        /// <summary>Each page waits for a tap unless its mark goes on by itself.</summary>
        IEnumerator ShowPages(string text)
        {
            int start = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (!PageMarks.Contains(text[i]))
                    continue;
                string page = Plain(text[start..i]);
                start = i + 1;
                if (page == "")
                    continue;
                ShowBalloon(page);
                if (text[i] is '▼' or '■')
                {
                    var button = Parent.TouchButton;
                    Parent.TouchFlag = false;
                    button.Node.SetActive(true);
                    yield return Wait.Until(() => Parent.TouchFlag);
                    Parent.TouchFlag = false;
                    button.Node.SetActive(false);
                    Sound.Get().PlaySe(Sound.Se.BALLOON);
                }
                else
                    yield return Wait.Seconds(1.2f);
                if (text[i] is '■' or '□')
                    HideBalloon();
            }
        }

        /// <summary>The page as shown: values worked out, other marks reduced to their words.</summary>
        string Plain(string page)
        {
            page = Regex.Replace(page, @"\[値[^\]]*\](.*?)\[/値\]", match => Value(match.Groups[1].Value));
            page = Regex.Replace(page, @"\[ルビ[^\]]*\]([^/\[]*)(/[^\[]*)?\[/ルビ\]", match => match.Groups[1].Value);
            page = Regex.Replace(page, @"\[/?[^\]]*\]", "");
            return page.Replace(SubEvent.NEW_LINE_STR, "\n").Trim('\n', '\r', '\t');
        }

        void ShowBalloon(string page)
        {
            var balloon = Parent.Balloons[0];
            balloon.Name.Value = nowCharaName;
            balloon.Name.Node.Parent!.SetActive(nowCharaName != "");
            balloon.Message.Value = page;
            var speaker = Parent.GetChara(Parent.talk_chara_id.AsInt() ?? int.MinValue)?.charaSpine;
            float half = MathF.Max(0, Parent.BallonSize() - BalloonWidth / 2 - 24);
            float x = Math.Clamp(speaker?.nowPosition_.X ?? 0, -half, half);
            float y = (speaker?.nowPosition_.Y ?? -200) + BalloonAboveFeet;
            balloon.setPos(x, y, 0);
            // On the bottom edge, where the template anchors the pointer, above the speaker.
            balloon.BalloonTriangle.At(
                Math.Clamp((speaker?.nowPosition_.X ?? x) - x, -BalloonWidth / 2 + 40, BalloonWidth / 2 - 40),
                0
            );
            balloon.SetActive(true);
        }

        void HideBalloon() => Parent.Balloons[0].SetActive(false);
    }
}
