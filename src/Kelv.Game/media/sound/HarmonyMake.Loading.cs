using System.Globalization;

namespace KelvApp;

public partial class HarmonyMake
{
    protected const string WalkTemplate = "Prefab/Battle/Sound/WalkHarmonyMake";
    const string BattleTemplate = "Prefab/Battle/Sound/HarmonyMake";
    const int PlayerPart = 0;

    /// <summary>Stem addresses by part id, filled with the piece. The number in a name is the stem's place in the score.</summary>
    static readonly string[] m_SoundFiles =
    [
        "HMS{0:000}_00_Vn1",
        "HMS{0:000}_01_Vn2",
        "HMS{0:000}_02_Vla",
        "HMS{0:000}_03_Vc",
        "HMS{0:000}_04_Cb",
        "HMS{0:000}_09_Tp",
        "HMS{0:000}_11_Tb",
        "HMS{0:000}_10_Hr",
        "HMS{0:000}_12_Tu",
        "HMS{0:000}_05_Fl",
        "HMS{0:000}_07_Cl",
        "HMS{0:000}_06_Ob",
        "HMS{0:000}_08_Bsn",
        "HMS{0:000}_13_Pf",
    ];

    /// <summary>The handle of the last piece, by its id: it stays loaded, for a battle that is tried again.</summary>
    static readonly Dictionary<int, SvrAssetManager> m_TempAssetMgrDict = [];

    Node? m_HarmonyMakeObj;

    /// <summary>Lets go of the piece that was kept loaded.</summary>
    public static void Reset()
    {
        foreach (var assets in m_TempAssetMgrDict.Values)
            assets.Release();
        m_TempAssetMgrDict.Clear();
    }

    /// <summary>The player's part and those of the active battle deck.</summary>
    public IEnumerator LoadBattle(int hms_id, SimpleFunc? endFunc = null)
    {
        var user = UserData.Get();
        var cards = user.GetBattleDeck()
            .m_CardSlot.Select(slot =>
                slot.IsSupporter
                    ? TemporaryData.Get().m_SelectSupportUser?.m_CardOne
                    : user.GetHaveCard_Slot(slot.m_SlotID)?.master
            );
        return LoadParts(BattleTemplate, hms_id, cards.OfType<MCard.One>().Select(card => card.instruments), endFunc);
    }

    /// <summary>The player's part, played from "Chara1", and those of the active practice deck after it.</summary>
    public IEnumerator LoadFreePractice(int hmsID)
    {
        var members = (FreePracticeData.Get().GetActiveDeck() ?? []).Select(avatar =>
            MasterData.Get().mChara.Get2(FreePracticeData.CharaOf(avatar))
        );
        return LoadParts(
            BattleTemplate,
            hmsID,
            members.OfType<MChara.One>().Select(member => member.instruments),
            playerLeadsList: true
        );
    }

    /// <summary>One instrument alone.</summary>
    public IEnumerator LoadHighScoreTop(int hmsID, int instrumentID) =>
        LoadParts(BattleTemplate, hmsID, [instrumentID], withPlayer: false);

    /// <summary>The piece stays loaded until another is, or until <see cref="Reset"/>.</summary>
    public void Release()
    {
        m_CharaAudioSource.Clear();
        m_HarmonyMakeObj?.Destroy();
        m_HarmonyMakeObj = null;
    }

    protected IEnumerator LoadParts(
        string template,
        int hmsId,
        IEnumerable<int> wanted,
        SimpleFunc? endFunc = null,
        bool withPlayer = true,
        bool playerLeadsList = false
    )
    {
        var config = UserData.Get().config;
        m_EnableHarmonyMake = config.enable_harmony_make;
        m_Volume = MathF.Min(1, config.bgm_volume_rate * VOLUME_RATE);
        var assets = AssetsOf(hmsId);

        m_PlayTracks.Clear();
        // Leading the list, the player's part takes the first "Chara" child but has no volume of its own to steer.
        List<int> parts = playerLeadsList ? [PlayerPart] : [];
        foreach (int part in wanted)
            if (part >= 0 && part < m_SoundFiles.Length && !parts.Contains(part))
            {
                m_PlayTracks[part] = new PlayTracks { m_Volume = m_Volume };
                parts.Add(part);
            }
        for (int k = 0; k < parts.Count; k++)
            OnPartListed(parts[k], k);

        var player = m_HarmonyMakeObj = Templates.Get(template).Instantiate();
        var loads = new ReserveFuncGroup();
        void Register(int part, string child, string address)
        {
            var source = m_CharaAudioSource[part] = player.Get<AudioSource>(child);
            loads.Add(assets.ReserveLoadAudio(address, clip => (source.Clip, source.Volume) = (clip, m_Volume)));
        }
        string Stem(int part) => string.Format(CultureInfo.InvariantCulture, m_SoundFiles[part], hmsId);

        if (!m_EnableHarmonyMake)
            Register(PlayerPart, withPlayer ? "Player" : "Chara1", Address.HarmonyMakeAll(hmsId));
        else
        {
            if (withPlayer)
                Register(PlayerPart, "Player", Stem(PlayerPart));
            for (int k = 0; k < parts.Count; k++)
                Register(parts[k], $"Chara{k + 1}", Stem(parts[k]));
        }
        yield return loads.Drain();
        m_IsLoaded = true;
        endFunc?.Invoke();
    }

    /// <param name="k">The part's place in the list, and so which "Chara" child plays it.</param>
    protected virtual void OnPartListed(int part, int k) { }

    static SvrAssetManager AssetsOf(int hmsId)
    {
        if (m_TempAssetMgrDict.TryGetValue(hmsId, out var held))
            return held;
        Reset();
        return m_TempAssetMgrDict[hmsId] = new SvrAssetManager();
    }

    [Template(BattleTemplate)]
    [Template(WalkTemplate)]
    static Node Template() =>
        new Node(nameof(HarmonyMake), new Node("Player").With<AudioSource>()).Holding(
            Enumerable.Range(1, m_SoundFiles.Length).Select(n => new Node($"Chara{n}").With<AudioSource>())
        );
}

/// <summary>The stems of the characters in the street.</summary>
public sealed class WalkHarmonyMake : HarmonyMake
{
    public IEnumerator Load(int hms_id, IEnumerable<int> instrument_list, SimpleFunc? endFunc = null) =>
        LoadParts(WalkTemplate, hms_id, instrument_list, endFunc);

    protected override void OnPartListed(int part, int k) => Util.Tr($"WalkHarmonyMake__O__inst_id__{part}[{k}]");
}
