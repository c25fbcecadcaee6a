using System.Text.RegularExpressions;
using static KelvApp.SubEvent;

namespace KelvApp;

public sealed partial class WalkScene
{
    /// <summary>
    /// The walk's talk-script interpreter. The trigger runs a talk: it hands the talk's story to a driver of its own,
    /// waits until every driver has ended and claims the walk reward. A driver runs its story's commands on the walk
    /// itself, one step a frame: the balloon over whoever speaks, the characters' faces, motions and marks, sounds,
    /// variables, and jumps to other sub-events of the walk or to whole stories.
    /// </summary>
    public partial class TrggerDrive
    {
        const int SpeakerLimit = 20;
        const int NobodyTalks = 99999;
        const float TurnSpeed = 5;

        /// <summary>A shot sound that has not started by then never will; the talk goes on without it.</summary>
        const float SoundPatienceSeconds = 5;

        public bool isOn { get; protected set; }
        public bool isEnd { get; protected set; } = true;
        public bool isRunning { get; set; }
        public WalkScene Parent { get; set; }

        /// <summary>The story that this driver runs.</summary>
        public StoryData mainStoryData_ { get; private set; } = new();

        public bool isAllFin_ { get; private set; }

        /// <summary>Read by the story's finish test; nothing sets it, so a walk story ends by its own flag.</summary>
        public bool isFin_ { get; private set; }

        /// <summary>The name that the plate shows instead of the speaker's, for the rest of the talk; else empty.</summary>
        public string chara_name_one { get; set; } = "";

        delegate MethodData MethodDelegate(string[] arguments);

        readonly Dictionary<string, MethodDelegate> MethodName_;

        public TrggerDrive() =>
            MethodName_ = new()
            {
                ["乱数"] = Randum,
                ["主人公呼び名"] = CallHeroineName,
                ["主人公姓名"] = HeroineFullName,
                ["主人公姓"] = HeroineFamilyName,
                ["主人公名"] = HeroineName,
                ["親密度LVキャップ"] = LvCap,
            };

        static MStoryExchangeData exchangeData_ => MasterData.Get().mStoryExchangeData;

        /// <summary>The trigger holds what a talk names; a driver is only one of its stories.</summary>
        TrggerDrive Talk => Parent.trgger;

        public void TriggerOn() => isOn = true;

        public void TriggerOff() => isOn = false;

        public bool CheckAllFin() => isAllFin_;

        static MethodData HeroineFullName(string[] _) =>
            new(UserData.Get().heroine_surname + UserData.Get().heroine_name);

        static MethodData HeroineFamilyName(string[] _) => new(UserData.Get().heroine_surname);

        static MethodData HeroineName(string[] _) => new(UserData.Get().heroine_name);

        static MethodData Randum(string[] arguments)
        {
            int Bound(int index) => (int)(arguments.ElementAtOrDefault(index).AsFloat() ?? 0);
            int number = Util.RandInt(Bound(0), Bound(1));
            return new("", number, number);
        }

        MethodData CallHeroineName(string[] _)
        {
            int speaker = Parent.talk_chara_id.AsInt() is >= 1 and int id ? id : NobodyTalks;
            return new(MasterData.Get().mStoryCharaData.GetCallHeroine(speaker, UserData.Get(), false));
        }

        static MethodData LvCap(string[] arguments)
        {
            int chara = exchangeData_.Exchange(arguments.ElementAtOrDefault(0)).AsInt() ?? 0;
            return new("", MasterData.Get().mCharaTrustCap.getCap(chara));
        }

        /// <summary>The talk with the trigger's partner, its reward, and the way back to the street.</summary>
        public IEnumerator Update()
        {
            var walk = Parent;
            var trigger = walk.trgger;
            var tuning = MasterData.Get().mUtility;
            int chapter = walk.chapter_id < 200000 ? walk.chapter_id - 1 : walk.chapter_id;
            bool HasReward() => walk.GetCharaOne(trigger.tag_id) is { id: >= 1, isFanFlag: true };
            walk.SetStory(
                tuning.WalkScriptType,
                HasReward() ? tuning.WalkItemScriptStart : tuning.WalkScriptStart,
                chapter.AsText(),
                trigger.target_id.AsText(),
                true,
                true,
                true,
                false,
                false
            );
            AddStory(walk.firstStoryData_);
            while (true)
            {
                walk.storyList_.RemoveAll(driver => driver.CheckAllFin());
                if (walk.storyList_.Count == 0)
                    break;
                yield return null;
            }

            if (HasReward() && walk.GetCharaOne(trigger.tag_id) is { } partner)
            {
                yield return walk.ReceiveWalkReward(partner);
                partner.isFanFlag = false;
            }
            chara_name_one = "";
            walk.EndTalk();
        }

        /// <summary>Starts a driver of its own on a story of the talk.</summary>
        void AddStory(StoryData story)
        {
            var driver = new TrggerDrive { Parent = Parent };
            Parent.storyList_.Add(driver);
            driver.SetStory(story);
            Parent.StartRoutine(driver.Drive());
        }

        public void SetStory(StoryData story)
        {
            (isAllFin_, isFin_) = (false, false);
            mainStoryData_ = new StoryData(story) { walk_scene_ = this };
        }

        public IEnumerator Drive()
        {
            yield return StartSubEvent(mainStoryData_);
            isAllFin_ = true;
        }

        /// <summary>Loads and runs a story, then those that it jumps to.</summary>
        IEnumerator StartSubEvent(StoryData story)
        {
            for (var next = story; next is not null; next = next.isSubEventJumpFlag_ ? next.callStoryData_ : null)
            {
                next.walk_scene_ = this;
                var assets = Parent.CharaAssets;
                // A story without a script has nothing to fetch: it ends as one whose file failed.
                if (next.fileName_ == "")
                    yield break;
                assets.RequestBinary(next.fileName_);
                byte[]? bytes;
                while ((bytes = assets.GetBinary(next.fileName_)) is null)
                {
                    if (assets.GetBinaryStatus(next.fileName_) == SeverAsset.Status.FAILED)
                        yield break;
                    yield return null;
                }
                tag_segment(next, bytes);
                yield return ScriptDrive(next);
            }
        }

        /// <summary>Reads the script into the story's tags, as a story screen does, but without the shared cache.</summary>
        static void tag_segment(StoryData story, byte[] bytes)
        {
            string source = Util.BytesToUTF8(bytes);
            if (source == "")
                return;
            string text = SubEvent.Prepare(source);
            if (text.StartsWith(SubEvent.PreparedError, StringComparison.Ordinal))
            {
                ScriptError($"ERR:{text}\n");
                return;
            }
            story.tags_.AddRange(ScriptParser.Parse(text, story));
            story.tags_.ForEach(tag => tag.child_.ForEach(node => node.SearchLoadMaterial()));
        }

        /// <summary>The story's commands, in the order that the tree gives them; each takes a frame at least.</summary>
        IEnumerator ScriptDrive(StoryData story)
        {
            for (int i = 0; i < story.tags_.Count && !story.CheckFin(); i++)
            {
                var tag = story.tags_[i];
                if (!tag.RunsIn(story))
                    continue;
                story.tagIdx_ = i;
                while (!story.CheckFin() && child.SearchActiveChild(tag.child_) is { } command)
                {
                    yield return Command(story, command);
                    command.isWorkEnd_ = true;
                    yield return null;
                }
            }
        }

        IEnumerator Command(StoryData story, child node)
        {
            string text = node.Attribute_.text;
            int id = exchangeData_.Exchange(text).AsInt() ?? 0;
            int Number(string key, int otherwise) =>
                node.Argument(key) is { } value ? exchangeData_.Exchange(value).AsInt() ?? 0 : otherwise;

            switch (node.Name)
            {
                case "ＭＣ基本動作":
                    yield return StageRests();
                    Parent.CharaMtnId.Add(id);
                    Parent.SetCharaSigleAction(id, MOTION_IDLE, MOTION_IDLE, false);
                    break;
                case "ＭＣ単発動作":
                    yield return StageRests();
                    Parent.CharaMtnId.Add(id);
                    Parent.SetCharaSigleAction(id, Number("動作", 0), Number("戻り動作", MOTION_IDLE), false);
                    if (exchangeData_.Exchange(node.Argument("待ち")) == "待ち")
                        yield return Outlast(Parent.CheckActionChara);
                    break;
                case "ＭＣ連続動作":
                    yield return StageRests();
                    Parent.SetCharaContinuationAction(id, Number("動作", 0));
                    break;
                case "ＭＣ注目":
                    yield return StageRests();
                    Parent.SetCharaAttentionTurn2(id, Number("目標人物", 0), TurnSpeed, false, false);
                    yield return Outlast(Parent.CheckTurnChara);
                    break;
                case "ＭＣ無視":
                    yield return StageRests();
                    Parent.SetCharaIgnoreTurn(id, Number("目標人物", 0), TurnSpeed, false, false);
                    yield return Outlast(Parent.CheckTurnChara);
                    break;
                case "ＭＣ表情":
                    Parent.FaceChangeId.Add(id);
                    Parent.SetCharaFace(id, Number("表情", 0));
                    break;
                case "ＭＣ漫符表示":
                    Parent.SetCharaEmocon(id, Number("漫符", 0));
                    Parent.EmoteChangeCharaID.Add(id);
                    break;
                case "ＭＣ漫符消去":
                    Parent.EraseCharaEmocon(id);
                    break;
                case "ＭＣ吹き出し":
                    yield return ShowBalloon(story, text);
                    break;
                case "話者":
                    Parent.talk_chara_id = exchangeData_.Exchange(text);
                    break;
                case "特別名札" or "特別名札表示":
                    Talk.chara_name_one = exchangeData_.Exchange(text);
                    break;
                case "単発音再生":
                    yield return PlaySound(node, id, Number);
                    break;
                case "時間待ち":
                    float timer = (exchangeData_.Exchange(text).AsFloat() ?? 0) / 10;
                    do
                    {
                        yield return null;
                        timer -= App.Time.DeltaTime;
                    } while (timer > 0 && !Parent.TouchFlag);
                    Parent.TouchFlag = false;
                    break;
                case "代入":
                    if (node.Argument("変数名") is { } variable)
                        SetReferData(CheckTextFilter(story, variable), text);
                    break;
                case "ウォークサブイベントジャンプ":
                    story.StoryFin();
                    CallSubEvent(story, node);
                    story.SetSubEventJumpFlag(true);
                    break;
                case "サブイベントジャンプ":
                    yield return Parent.PlayTalkStory(
                        story,
                        text,
                        node.Argument("引数1") ?? "",
                        node.Argument("引数2") ?? ""
                    );
                    break;
            }
        }

        /// <summary>Waits until no character walks or turns, and goes on in the next frame.</summary>
        IEnumerator StageRests()
        {
            while (Parent.CheckMoveChara() || Parent.CheckTurnChara())
                yield return null;
            yield return null;
        }

        /// <summary>From the next frame on, waits until what was started is over.</summary>
        static IEnumerator Outlast(Func<bool> isBusy)
        {
            do yield return null;
            while (isBusy());
        }

        IEnumerator PlaySound(child node, int id, Func<string, int, int> number)
        {
            int channel = StorySoundManager.ST_SE_CHANNEL_FOR_SHOT_SE + number("識別ID", 0);
            if (Parent.CheckSeCahnel(channel))
                yield break;
            var sounds = Parent.soundManager_;
            bool waits = node.Argument("待ち") != "なし";
            sounds.CommandPlayShotSe(id, number("音量", -1), waits, channel);
            for (float patience = SoundPatienceSeconds; ; patience -= App.Time.DeltaTime)
            {
                yield return null;
                if (Sound.Get().IsPlayingSeChannel(channel))
                    break;
                if (patience <= 0)
                    yield break;
            }
            yield return Outlast(() => sounds.ShouldWaitShotSePlaying(channel));
        }

        /// <summary>Prepares the sub-event that a walk jump runs next, in this driver.</summary>
        void CallSubEvent(StoryData story, child node)
        {
            string name = node.Attribute_.text;
            string file = MasterData.Get().mStorySubEventData.Get(name)?.fileName_ ?? "";
            string[] arguments =
            [
                .. StoryData
                    .ParameterKeys.Take(2)
                    .Select(key => node.Argument(key) is { } value ? CheckTextFilter(story, value).ansStr1_ : ""),
            ];
            var called = story.callStoryData_ ?? new StoryData();
            called.Set(file, name, arguments, story.isDebugFlag_, story.isSimpleTestFlag_, story.isBlackBaseFlag_);
            called.walk_scene_ = node.storyData_.walk_scene_;
            story.callStoryData_ = called;
        }

        /// <summary>Whether a conditional block of the talk is taken: by the same rule as in a story.</summary>
        public bool CheckConditionAction(bool earlierBlockRan, SubEvent.child block) =>
            SubEvent.CheckConditionAction(earlierBlockRan, block);

        /// <summary>
        /// Resolves a script value: a built-in call; else one of the story's two arguments, by the name that the
        /// running sub-event gives it; then a defined word; then a name of the player's record or a talk variable.
        /// </summary>
        public MethodData CheckTextFilter(StoryData story, string text)
        {
            if (CheckMethodName(text) is { } answer)
                return answer;
            var running = story.tags_.ElementAtOrDefault(story.tagIdx_);
            int parameter = Array.FindIndex(StoryData.ParameterKeys, 0, 2, key => running?.Argument(key) == text);
            string resolved = exchangeData_.Exchange(
                parameter < 0 ? text : story.argsments_.ElementAtOrDefault(parameter) ?? ""
            );
            var name = DataName.Parse(resolved);
            return (CheckReferData(name) ?? MethodData.Parse(resolved)) with { Variable = name };
        }

        /// <summary>The answer of a built-in function that the text calls; null when it calls none.</summary>
        MethodData? CheckMethodName(string text) =>
            SplitCall(text) is var (function, arguments) && MethodName_.TryGetValue(function, out var call)
                ? call(arguments)
                : null;

        /// <summary>A name of the player's record or a talk variable; null when the plain readings stand.</summary>
        MethodData? CheckReferData(DataName name)
        {
            var user = UserData.Get();
            var (type, id) = (
                (int)(name.mainSideNo_ / MStorySubEventData.One.DIGITS),
                (int)(name.mainSideNo_ % MStorySubEventData.One.DIGITS)
            );
            int index = (int)name.mainSideNo_;
            static MethodData Answer(bool holds) => new("0", holds ? 1 : 0);
            return (name.mainName_, name.subName_) switch
            {
                ("シナリオ読了", _) => Answer(user.IsReadStory(type, id)),
                ("シナリオ入手", _) => Answer(user.IsOpenStory(type, id)),
                ("アイテム入手", _) => MethodData.Of(user.ChackWalkItemGet(index) ? 1 : 0),
                ("進行度", _) => MethodData.Parse(name.fullName_) with { ansInt1_ = 0 },
                ("主要キャラ", "親密度") => MethodData.Parse(name.fullName_) with
                {
                    ansInt1_ = user.GetCharaStartusTrustLv(index),
                },
                ("主要キャラ", var key) => Parent.tempCharaDict_.GetValueOrDefault(index)?.GetValueOrDefault(key)
                    is { } value
                    ? MethodData.Parse(value)
                    : null,
                ("主人公", "姓") => new(user.heroine_surname),
                ("主人公", "名") => new(user.heroine_name),
                ("主人公", "姓名") => new(user.heroine_surname + user.heroine_name),
                ("想い出" or "主人公", _) => null,
                _ => Parent.tempDict_.TryGetValue(name.fullName_, out var value) ? MethodData.Parse(value) : null,
            };
        }

        /// <summary>Stores a value under a resolved name. The player's record cannot be written.</summary>
        internal void SetReferData(MethodData target, string value)
        {
            switch (target.Variable)
            {
                case null
                or { mainName_: "シナリオ読了" or "シナリオ入手" or "アイテム入手" or "進行度" or "想い出" }
                or { mainName_: "主要キャラ", subName_: "親密度" }:
                    break;
                case { mainName_: "会話人数" }:
                    Parent.max_chara_num_now = value.AsInt() ?? 0;
                    break;
                case { mainName_: "主要キャラ" } name:
                    Parent.SetTempCharaDict((int)name.mainSideNo_, name.subName_, value);
                    break;
                case var name:
                    Parent.SetTempDict(name.fullName_, value);
                    break;
            }
        }

        /// <summary>The talk balloon: the pages typed out over the speaker, each waiting for a touch.</summary>
        IEnumerator ShowBalloon(StoryData story, string text)
        {
            var pages = DivisionMessage(text);
            if (pages.Count == 0)
                yield break;
            bool closes = text.AsSpan().IndexOfAny('■', '□') >= 0;
            var shown = pages.ConvertAll(page => Plain(ExchangeMessage(story, page.Source)));

            var walk = Parent;
            var balloon = walk.Balloons[0];
            Sound.Get().PlaySe(Sound.Se.BALLOON);
            walk.EraseCharaEmocon2(walk.trgger.tag_id);
            balloon.SetActive(true);
            PlaceBalloon(balloon);
            string plate =
                Talk.chara_name_one != "" ? Talk.chara_name_one
                : walk.talk_chara_id.AsInt() is { } speaker ? GetName_MANID_T(speaker) ?? ""
                : "";
            balloon.Name.Value = plate;
            walk.TouchButton.Node.SetActive(true);

            float perCharacter = UserData.Get().config.text_speed switch
            {
                0 => 0.07f,
                2 => 0.02f,
                _ => 0.04f,
            };
            foreach (string page in shown)
            {
                for (int length = 1; length <= page.Length; length++)
                {
                    balloon.Message.Value = page[..length];
                    for (float waited = 0; waited < perCharacter; waited += App.Time.DeltaTime)
                        yield return null;
                }
                walk.TouchFlag = false;
                while (!walk.TouchFlag)
                    yield return null;
                walk.TouchFlag = false;
            }
            if (closes)
            {
                balloon.SetActive(false);
                walk.TouchButton.Node.SetActive(false);
            }
        }

        /// <summary>Over the speaker, kept inside the safe area, with its pointer towards the speaker.</summary>
        void PlaceBalloon(Balloon balloon)
        {
            var walk = Parent;
            int index =
                walk.talk_chara_id.AsInt() is <= SpeakerLimit and int speaker
                && walk.GetTalkIndex(speaker) is >= 0 and int found
                    ? found
                    : walk.trgger.target_index;
            var position = walk.CharaLists.ElementAtOrDefault(index)?.charaSpine?.nowPosition_ ?? Vector2.Zero;
            float h = walk.BallonSize();
            float x =
                position.X + 270 > h - 30 ? h - 300
                : position.X - 270 < -(h - 30) ? 300 - h
                : position.X;
            balloon.setPos(x, position.Y + 300, 0);

            float pointer = position.X - x;
            float w = balloon.BalloonTriangle.Size.X;
            if (pointer - w / 2 < -218)
                pointer = -218;
            if (pointer + w / 2 > 218)
                pointer = 218;
            // On the bottom edge, where the template anchors the pointer.
            balloon.BalloonTriangle.At(pointer, 0);
        }

        /// <summary>Works out the marks of a balloon page: rubies, values and symbols; the eye marks go.</summary>
        internal string ExchangeMessage(StoryData story, string page)
        {
            for (int position = 0; page.Find("[", position) is { } start; )
            {
                if (page.Find("]", start) is not { } headEnd)
                    break;
                string name = page[(start + 1)..headEnd].Split(' ', 2)[0];
                string closing = $"[/{name}]";
                if (page.Find(closing, headEnd) is not { } end)
                    break;
                string content = page[(headEnd + 1)..end];
                string? replacement = name switch
                {
                    "ルビ" => RubyWord(content) is { } word ? $"[ルビ]{word.name_}/{word.ruby_}[/ルビ]" : "",
                    "値" => CheckTextFilter(story, content).ansStr1_,
                    "記号" => MasterData.Get().mStoryEmojiData.GetExChangeString(content),
                    "目閉じ" or "目開き" => "",
                    _ => null,
                };
                if (replacement is null)
                {
                    position = end + closing.Length;
                    continue;
                }
                page = page[..start] + replacement + page[(end + closing.Length)..];
                position = start + replacement.Length;
            }
            return page;
        }

        // The balloon is plain text: a ruby shows its word, and the marks of styles are dropped.
        static string Plain(string page)
        {
            page = Regex.Replace(page, @"\[ルビ\]([^/\[]*)(/[^\[]*)?\[/ルビ\]", match => match.Groups[1].Value);
            return Regex.Replace(page, @"\[/?[^\]]*\]", "").Replace(NEW_LINE_STR, "\n");
        }
    }
}
