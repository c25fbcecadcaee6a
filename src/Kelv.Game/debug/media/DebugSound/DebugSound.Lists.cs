namespace KelvApp;

public sealed partial class DebugSound
{
    /// <summary>The voices of one tab.</summary>
    public sealed class VoiceList
    {
        /// <summary>One voice: its id, who says it and where, and what is said.</summary>
        public sealed class One(int id, string group, string message, bool exist, bool systemExist)
        {
            public One(CsvRow row)
                : this(row.Int("id"), row.Text("group_name"), row.Text("message").Replace('|', '\n'), true, true) { }

            public int m_Id { get; } = id;
            public string m_Group { get; } = group;
            public string m_Message { get; } = message;

            /// <summary>False once the scenario voice is known to be missing.</summary>
            public bool m_Exist { get; private set; } = exist;

            /// <summary>False once the system voice is known to be missing.</summary>
            public bool m_SystemExist { get; private set; } = systemExist;

            public void NotExist() => m_Exist = false;

            public void NotSystemExist() => m_SystemExist = false;

            public string Group(bool exist) => exist ? m_Group : Red(m_Group);

            public string Message(bool exist) => exist ? m_Message : Red(m_Message);
        }

        public List<One> m_List { get; } = [];

        /// <summary>One entry for each voice of the story voice table, with its words where the voice text has them.</summary>
        public static VoiceList CreateBaseVoiceList(byte[]? csv, MStoryVoicesnData voices)
        {
            var rows = new Dictionary<int, One>();
            foreach (var one in CsvRow.ReadAll(csv, row => new One(row)))
                rows[one.m_Id] = one;
            var list = new VoiceList();
            foreach (int id in voices.dictID_.Keys)
                list.m_List.Add(
                    rows.TryGetValue(id, out var row)
                        ? new One(id, row.m_Group, row.m_Message, row.m_Exist, row.m_SystemExist)
                        : new One(id, "", "", false, false)
                );
            return list;
        }

        /// <summary>The story voices that are not system voices: the same entries as in the base list.</summary>
        public static VoiceList CreateScenarioVoiceList(VoiceList basis, MSystemVoice system)
        {
            var systemIds = system.voice_id_list.ToHashSet();
            var list = new VoiceList();
            list.m_List.AddRange(basis.m_List.Where(one => !systemIds.Contains(one.m_Id)));
            return list;
        }

        /// <summary>Every system voice once, with its first line; one unknown to the stories names its speaker.</summary>
        public static VoiceList CreateSystemVoiceList(VoiceList basis, MSystemVoice system, MChara charas)
        {
            var byId = new Dictionary<int, One>();
            foreach (var one in basis.m_List)
                byId[one.m_Id] = one;
            var list = new VoiceList();
            foreach (int voiceId in system.voice_id_list.Distinct())
            {
                var line = system.dict.Values.SelectMany(lines => lines).FirstOrDefault(one => one.voice_id == voiceId);
                string message = line?.ReplaceText ?? "";
                list.m_List.Add(
                    byId.TryGetValue(voiceId, out var known)
                        ? new One(voiceId, known.m_Group, message, known.m_Exist, known.m_SystemExist)
                        : new One(
                            voiceId,
                            (charas.GetAll().Find(line?.chara_id ?? -1)?.name ?? "キャラ不明") + "・名称不明",
                            message,
                            false,
                            true
                        )
                );
            }
            return list;
        }
    }

    /// <summary>The type of each system voice; those of types 1 to 4 come with the app.</summary>
    public sealed class SystemVoiceType
    {
        public Dictionary<int, int> m_Dict { get; } = [];

        public static SystemVoiceType Create(byte[]? csv)
        {
            var types = new SystemVoiceType();
            foreach (var row in CsvRow.All(csv))
                types.m_Dict[row.Int("voice_id")] = row.Int("type");
            return types;
        }

        public int GetType(int voiceId) => m_Dict.GetValueOrDefault(voiceId);

        public bool IsBuiltIn(int voiceId) => GetType(voiceId) is >= 1 and <= 4;
    }

    /// <summary>A sound effect of the SE tab.</summary>
    public sealed record SystemSe(string Name, string Address);

    /// <summary>The interface sounds of the app, "SESY0001" onwards.</summary>
    static readonly string[] BuiltInSeNames =
    [
        "決定音（小音）",
        "吹き出し音",
        "経験値加算音",
        "レベルアップ音",
        "スキル装着音",
        "スキル装備脱着音",
        "アイテム入手音１",
        "ログインスタンプ音",
        "スタイル選択音",
        "スタイル選択音",
        "スキル効果音",
        "ボーナス音１",
        "ボーナス音２",
        "ヒット音１",
        "ヒット音２",
        "ファン集客数ゲージ上昇音１",
        "フィナーレ上昇音１",
        "評価音１",
        "評価音２",
        "評価音３",
        "強化成功音１",
        "強化成功音２",
        "覚醒成功音",
        "パネル開放完了音",
        "マエストロ・ロード解放音",
        "カード登場音",
        "ガチャ登場音２",
        "ガチャ登場音4",
        "ガチャ登場音5",
        "ガチャ登場音３",
        .. Enumerable.Repeat("ガチャ演出音", 13),
        "リンクスキル発動音",
        "ミニキャラのジャンプ音",
        "コンサートスキル発動音",
        "拍手・大",
        "拍手・中",
        "拍手・小",
        "バス発進",
        "レアリティアップ",
        "ガチャジングルNR",
        "ガチャジングルSR",
        "ガチャジングルSSR",
        "SDキャラクター演奏時に再生。",
        "決定音",
        "選択肢決定音",
        "キャンセル",
        "用語辞典",
        "メニューを開く",
        "ページ切り替え",
        "カーソル移動",
        "ＭＦ発動",
        "ブラボー大衆中（男女半々）",
        "ブラボー大衆多（男女半々）",
        "拍手１",
        "拍手２",
        "拍手３",
        "選択音",
        "スタイル配布音",
        "バースデイ",
        "ガチャリザルト表示音",
        "ガチャ１０連バス開く音",
    ];

    readonly List<SystemSe> m_SESYList =
    [
        .. BuiltInSeNames.Select((name, i) => new SystemSe(name, $"SESY{i + 1:0000}")),
    ];

    /// <summary>The built-in sounds, then each story sound whose file is not one of them, named by its script word.</summary>
    public static List<SystemSe> SystemSeList(
        IEnumerable<SystemSe> builtIn,
        MStorySeConstData storySe,
        MStoryExchangeData words
    )
    {
        List<SystemSe> list = [.. builtIn];
        var addresses = list.Select(se => se.Address).ToHashSet();
        var oneShot = words.exchangeDict_Type_.Find("単発ＳＥＩＤ") ?? [];
        var loop = words.exchangeDict_Type_.Find("ループＳＥＩＤ") ?? [];
        string? NameIn(OrderedDictionary<string, string> map, int id) =>
            map.FirstOrDefault(pair => int.TryParse(pair.Value, out int value) && value == id).Key;
        foreach (var (id, element) in storySe.constDataElems_)
        {
            if (element.filename_ == "" || addresses.Contains(element.filename_))
                continue;
            list.Add(new SystemSe(NameIn(oneShot, id) ?? NameIn(loop, id) ?? "", element.filename_));
        }
        return list;
    }
}
