namespace KelvApp;

/// <summary>Sums up the panels just opened: what each gave, and the card's values before and after.</summary>
public sealed partial class SkillRoadResultDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";
    const int MaxRows = 5;

    int slot;
    List<MSkillRoad.One> rows = [];
    (int Melody, int Rhythm, int Harmony) before;
    bool isClosed;

    public void Set(int cardSlot, List<MSkillRoad.One> rows, int melody, int rhythm, int harmony) =>
        (slot, this.rows, before) = (cardSlot, rows, (melody, rhythm, harmony));

    public override IEnumerator Drive()
    {
        var window = Get<Animator>(Window);
        for (int i = 0; i < MaxRows; i++)
        {
            var line = window.Get($"Panels/Row{i + 1}");
            line.SetActive(i < rows.Count);
            if (i >= rows.Count)
                continue;
            int type = SkillRoadUi.GetPanelImgType(rows[i]);
            line.Get<Image>("Icon/Symbol").Sprite = Resources.Load<Sprite>("ui/icon/" + SkillRoadSymbols.Of(type));
            line.Get<Text>("Name").Value = SkillRoadPanelInfo.PanelTitle(type);
            line.Get<Text>("Info").Value = rows[i].info.Replace('\n', ' ');
        }
        window.Get("More").SetActive(rows.Count > MaxRows);
        window.Get<Text>("More").Value = $"ほか{rows.Count - MaxRows}枚";
        bool raises = rows.Exists(row => row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0);
        window.Get("Values").SetActive(raises);
        if (UserData.Get().GetHave(slot) is { } card)
        {
            Values("Melody", before.Melody, card.Melody);
            Values("Rhythm", before.Rhythm, card.Rhythm);
            Values("Harmony", before.Harmony, card.Harmony);
        }
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        PlaySe(Sound.Se.GET_ITEM);
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        yield return window.PlayToEnd("Out");

        void Values(string name, int now, int after)
        {
            var line = window.Get($"Values/{name}");
            line.Get<Text>("Before").Value = $"{now:#,0}";
            line.Get<Text>("After").Value = $"{after:#,0}";
        }
    }
}
