namespace KelvApp;

/// <summary>What one skill-road panel gives, what it asks for, and whether it is open.</summary>
public sealed partial class SkillRoadPanelInfo : OverlayScreen
{
    const string Window = "UICanvas/Window";

    int cardId;
    MSkillRoad.One? row;
    bool isClosed;

    public void Set(int cardId, MSkillRoad.One row) => (this.cardId, this.row) = (cardId, row);

    public override IEnumerator Drive()
    {
        if (row is null)
            yield break;
        var window = Get<Animator>(Window);
        int type = SkillRoadUi.GetPanelImgType(row);
        window.Get<Text>("Title").Value = PanelTitle(type);
        window.Get<Text>("Info").Value = row.info;
        window.Get<Image>("Icon/Symbol").Sprite = Resources.Load<Sprite>("ui/icon/" + SkillRoadSymbols.Of(type));
        var card = UserData.Get().GetHaveCardId(cardId);
        bool open = card?.GetUnLockSkillRoad(row.panel_id) == true;
        window.Get<Text>("State").Value =
            open ? "解放済み"
            : row.limit_break > 0 ? $"Lv.{row.level}・開花{row.limit_break}から解放できます"
            : $"Lv.{row.level}から解放できます";
        var materials = SkillRoadUi.Materials(row).ToList();
        window.Get<Text>("Cost").Value = string.Join(
            "　",
            [
                $"{Math.Max(row.bp, 0):#,0}コイン",
                .. materials.Select(item => $"{MasterData.Get().mItem.Get(item.Id)?.name}×{item.Count}"),
            ]
        );
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.CLOSE);
        yield return window.PlayToEnd("Out");
    }

    public static string PanelTitle(int type) =>
        type switch
        {
            0 => STR_TABLE.SKILL_NAME_IMAGE,
            1 => "ムービー",
            2 => "ストーリー",
            3 or 4 => STR_TABLE.SKILL_NAME_TRUST_UP,
            5 => STR_TABLE.SKILL_NAME_LIVE_SKILL,
            6 => STR_TABLE.SKILL_NAME_CONCERT_SKILL,
            7 or 8 or 9 => STR_TABLE.SKILL_NAME_PASSIVE_SKILL,
            10 => "リズムアップ",
            11 => "メロディアップ",
            12 => "ハーモニーアップ",
            13 => STR_TABLE.SKILL_NAME_LEVEL_UP,
            _ => STR_TABLE.SKILL_NAME_IMAGE,
        };
}
