/*
 * Supplies the titles and lines of the app's dialogs. It holds words only: a step that a text
 * announces, such as the return to the title screen, is left to the caller. A method that passes
 * several strings gets one line for each, while a single string goes to the constructor that
 * splits it. Some texts take in a unit name from the master data or a value from the caller.
 */
namespace KelvApp;

/// <summary>The texts of the standard dialogs. Each call makes a new one, which the caller may change.</summary>
public static class ConstText
{
    /// <summary>
    /// With one string after the title, C# picks the (string, string) constructor over the params
    /// one, so "|" splits only there; among two or more strings it stays in the text.
    /// </summary>
    public sealed class DialogText(string title, params IEnumerable<string> texts)
    {
        /// <summary>"|" separates the lines of <paramref name="text"/>.</summary>
        public DialogText(string title, string text)
            : this(title, Util.StringSplitWard(text, "|") is { Count: > 1 } lines ? lines : [text]) { }

        public string title { get; set; } = title;
        /// <summary>
        /// Copied into a new list, so changing a dialog's lines leaves the sequence it was built
        /// from untouched.
        /// </summary>
        public List<string> texts { get; set; } = [.. texts];
    }

    public const string STORY_GET_ITEM_TITLE = "絆pt上昇アイテム獲得";
    /// <summary>
    /// Ends in a line break, so text appended to it starts on a new line.
    /// </summary>
    public const string STORY_GET_ITEM_TEXT = "プレゼントボックスに届きました。\n";
    public const string STORY_GET_ITEM_GIFT_INFO = "絆pt上昇アイテム獲得";
    public const string STORY_GET_DIA_GIFT_INFO = "ストーリー読了報酬";

    public static DialogText ConnectError() => new("通信エラー", "通信エラーが発生しました。", "タイトルへ戻ります。");

    /// <summary>
    /// Passes the whole list on, so the lines follow ConnectError's wording and only the title
    /// differs.
    /// </summary>
    public static DialogText ConnectGachaError() => new("確認", ConnectError().texts);

    public static DialogText SessionOut() =>
        new("通信エラー", "しばらく操作されなかったため、", "タイトルへ戻ります。");

    public static DialogText Maintenance() =>
        new("お知らせ", "現在、ゲームをプレイすることができません。", "タイトル画面へ戻ります。");

    public static DialogText TimeOut() => new(STR_TABLE.CONNECT_ERROR_TITLE, STR_TABLE.CONNECT_ERROR_TIMEOUT);

    public static DialogText NGWordError() => new("エラー", "使用できない言葉が含まれています。");

    public static DialogText NotEnoughCapacityError() =>
        new("確認", "プレイするために必要な端末容量を", "確保できませんでした。", "ストレージ容量をご確認ください。");

    public static DialogText NotEnoughMovieCapacityError() =>
        new("確認", "ストレージ容量が不足しているため", "ムービーをスキップします。");

    public static DialogText AccountSaveError() =>
        new("エラー", "アカウント情報を保存できませんでした。", "ストレージ容量をご確認ください。");

    public static DialogText StorageError() =>
        new(
            "保存エラー",
            "データを保存できません。",
            "ストレージの空き容量と、",
            "保存先に書き込めるかをご確認ください。"
        );

    public static DialogText NameEmpty() =>
        new("入力の確認", "空欄となっている箇所があります。", "プレイヤー名、主人公名を入力してください。");

    public static DialogText PaymentError2(int error) => new("購入失敗", "購入処理に失敗しました。", $"({error})");

    /// <summary>
    /// The unit name is read at each call, so the text follows the master data held at that moment.
    /// </summary>
    public static DialogText NotEnoughDia() =>
        new("購入確認", $"{MasterData.Get().mUtility.unit_text_dia}が不足しています。");

    public static DialogText NotEnoughMoney() =>
        new("購入確認", $"{MasterData.Get().mUtility.unit_text_money}が不足しています。");

    /// <summary>
    /// This is a single string, so a "|" in itemName would split it into lines.
    /// </summary>
    public static DialogText NotEnoughPrice(string itemName) => new("購入失敗", $"{itemName}が不足しています。");

    public static DialogText DiaBuyLimit() =>
        new("購入失敗", "この商品は購入数が制限されています。", "これ以上購入できません。");

    public static DialogText DiaPastPeriod() => new("購入失敗", "この商品は販売終了しました。");

    public static DialogText BuySelectErr() => new("購入失敗", "購入数が選択されていません。");

    public static DialogText DiaFailed1() => new("取得失敗", "課金額制限です。");

    public static DialogText GachaUpdateFailed() => new("取得失敗", "スカウト情報を取得できませんでした。");

    public static DialogText GachaDailyLimit() => new("スカウト確認", "今日の分は全て購入済みです。");

    public static DialogText GachaCountLimit() => new("スカウト確認", "全て購入済みです。");

    public static DialogText GachaNotEnoughTicket() => new("スカウト確認", "チケットが足りません。");

    public static DialogText GachaNotEnoughFP() =>
        new("ノーマルスカウト確認", $"{MasterData.Get().mUtility.unit_text_friend_point}が足りません。");

    public static DialogText GachaUnknownPrizes() =>
        new("確認", "スカウト結果のカードが、この端末のデータにありません。", "タイトルへ戻ります。");

    public static DialogText TutorialUnknownCard() =>
        new("確認", "受け取ったカードが、この端末のデータにありません。", "タイトルへ戻ります。");

    public static DialogText GachaConnectErr() => new("通信失敗", "通信に失敗しました。", "タイトルに戻ります。");

    public static DialogText TODO() => new("", "この機能はFinal版で実装されます");

    public static DialogText MaintenanceRestriction() => new("確認", "この機能は現在制限されています。");

    /// <summary>
    /// The title equals STORY_GET_DIA_GIFT_INFO but is written separately, and the unit name is
    /// fixed here, so a change to that constant or to the master data does not reach this dialog.
    /// </summary>
    public static DialogText StoryGetDiaDialog(int count) =>
        new("ストーリー読了報酬", $"{count}ジュエル獲得しました。");
}
