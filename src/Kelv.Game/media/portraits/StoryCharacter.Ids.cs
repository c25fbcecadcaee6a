using System.Globalization;

namespace KelvApp;

// A portrait id has nine digits: type (1), character (3), costume (2), face (2, the first being the posing), blush (1).
public sealed partial class StoryCharacter
{
    public const int FACE_TYPE_WU = 0;
    public const int FACE_TYPE_BU = 1;
    public const int FACE_TYPE_CUTIN = 4;
    public const int FACE_MINI = 9;

    const int TypeUnit = 100_000_000;
    const int CharaUnit = 100_000;
    const int CostumeUnit = 1000;
    const int LabelDigits = 6;

    public static int GetType(string? id) => Number(id) / TypeUnit;

    public static int GetCharaID(string? id) => GetCharaID(Number(id));

    public static int GetCharaID(int id) => id / CharaUnit % 1000;

    public static int GetCoordType(string? id) => Number(id) / CostumeUnit % 100;

    // Digits 7 and 8, as the id is written: dividing by 100 would take the costume's last digit with the posing.
    public static int GetFaceType(string? id) => Number(id) / 10 % 100;

    public static int GetPosingType(string? id) => Number(id) / 100 % 10;

    public static int GetBlush(string? id) => Number(id) % 10;

    public static string GetWuID(int type, int chara_id, int costume_id, int face, int diff) =>
        $"{type:0}{chara_id:000}{costume_id:00}{face:00}{diff:0}";

    /// <summary>The download label that all faces of a character in a costume share; empty for a bad name.</summary>
    public static string GetLabel(string wu_str)
    {
        string digits = wu_str.Replace("wu_", "");
        if (
            digits.Length >= LabelDigits
            && int.TryParse(digits[..LabelDigits], CultureInfo.InvariantCulture, out int number)
        )
            return Address.Label.StoryWu(number);
        Util.Tr($"Err  wu label name !!!!!     {wu_str}");
        return "";
    }

    public static string GetLabel(long wu_id) => GetLabel($"{wu_id:000000000}");

    public static string GetLabel(int type, int chara_id, int costume_id) =>
        GetLabel(type * TypeUnit + chara_id * CharaUnit + costume_id * CostumeUnit);

    static int Number(string? id) => int.TryParse(id, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
