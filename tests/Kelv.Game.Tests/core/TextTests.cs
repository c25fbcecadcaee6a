/*
 * Pins down the text helpers: table and number parsing, formatting, splitting, character filters
 * and the bounds of a few numeric functions. Most checks call a static helper with a literal input
 * and compare the exact result. Two tests change surrounding state first, the thread's culture in
 * one and the host's debug mode in the other, and the filter test also types into a live input
 * field.
 */
using System.Globalization;
using Tolvane.KX.Text;
using Tolvane.KX.UI;

namespace KelvApp.Tests;

public class TextTests : GameTest
{
    [Fact]
    public void ATableSkipsCommentsAndReadsGapsAsEmpty()
    {
        // The table has a byte order mark, carriage returns, a repeated id column, a comment row
        // and blank rows. Two rows remain: the first id column wins (1, not 9), ξ becomes a comma,
        // and " 3" reads as 3.
        var csv = CsvLeader.Create(Csv("\uFEFFid,name,id\r", "1,Aξb,9\r", "//2,x\r", "\r", " 3\r", ""));
        Assert.Equal((2, 1, "A,b"), (csv.Count, csv.GetInt(0, "id"), csv.GetString(0, "name")));
        // A cell missing from a short row, a row past the end and an unknown column read as empty
        // instead of throwing.
        Assert.Equal(
            (3, false, "", ""),
            (csv.GetInt(1, "id"), csv.IsExist(1, "name"), csv.GetString(2, "id"), csv.GetString(0, "none"))
        );
    }

    [Fact]
    public void NumbersIgnoreTheDevicesFormat()
    {
        var device = CultureInfo.CurrentCulture;
        // Under this culture -1.5 would be written "~1,5" and 1234567 grouped as "1.234.567", so
        // any helper that used it would show.
        CultureInfo.CurrentCulture = new("")
        {
            NumberFormat = new()
            {
                NumberDecimalSeparator = ",",
                NumberGroupSeparator = ".",
                NegativeSign = "~",
            },
        };
        try
        {
            var json = new JSON2Object();
            json.putFloat("x", -1.5f);
            json.putInt("n", -2);
            Assert.Equal(("""{"x":-1.5,"n":-2}""", -1.5f), (json.ToString(), json.getFloat("x")));
            Assert.Equal(1.5f, CsvLeader.Create("rate\n1.5").GetFloat(0, "rate"));
            Assert.Equal("1,234,567", Util.CommaString(1234567));
        }
        finally
        {
            // Restored even after a failed assertion, so that the odd culture does not leak into
            // later code.
            CultureInfo.CurrentCulture = device;
        }
    }

    [Fact]
    public void OnlyDebugModeLogsAndKeepsSwitches()
    {
        using var log = new CapturedLog();
        // Switched on before debug mode, so the switch is not kept: it still reads false once
        // debug mode is on.
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        Assert.Equal(0, Util.ParseInt("12a"));
        App.Host.DebugMode = true;
        // Text without digits and empty text give 0 without a warning even in debug mode; only a
        // malformed number such as "12a" is logged.
        Assert.Equal((0, 0, 42), (Util.ParseInt("なし"), Util.ParseInt(""), Util.ParseInt(" 42 ")));
        Assert.Equal(("", false), (log.Text, DebugFlag.Value(DebugFlag.Type.RESULT_CHECK)));

        Util.ParseInt("12a");
        Assert.StartsWith("AppLogWarning\n\n##########>>>>>>>>>>\nParseInt ERROR : 12a\n", log.Text);
    }

    [Fact]
    public void TextsTakeTheGamesStyle()
    {
        // A number between the tags gets separators, a non-number becomes 0, and an opening tag
        // without its end stays as text.
        Assert.Equal("12,000個と0<#>5", Util.ParseNumberTag("<#>12000</#>個と<#>x</#><#>5", "<#>", "</#>"));
        // Sizes are cut, not rounded: one byte under 1 MiB shows 0.99. Negative sizes show as
        // zero.
        Assert.Equal(
            ("0.99", "1.50", "0.00"),
            (Util.DownloadSizeString(1048575), Util.DownloadSizeString(1572864), Util.DownloadSizeString(-5))
        );
        Assert.Equal(
            ("７", "12", "⑳", ""),
            (Util.HanToZenNumUnder10(7), Util.HanToZenNumUnder10(12), Util.UTF8circleNum(20), Util.UTF8circleNum(21))
        );
        // Pieces of 3 characters, at most 2 of them; the remaining "g" is dropped.
        Assert.Equal(["abc", "def"], Util.StringSplitLength("abcdefg", 3, 2));
        Assert.Equal("a+b%26%e3%81%82(~)", Util.UrlEncode("a b&あ(~)"));
        // A double bar parts the text, while a single bar at the end stays in it.
        Assert.Equal(["a", "b"], new ConstText.DialogText("", "a||b").texts);
        Assert.Equal(["a|"], new ConstText.DialogText("", "a|").texts);
    }

    [Fact]
    public void BoundsAreInclusive()
    {
        // With 100 draws from three values, missing one by chance is practically impossible.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 100).Select(_ => Util.RandInt(0, 2)).Distinct().Order());
        // The result is the change that still fits, not the new value: from 8 within 1 to 10, +5
        // is cut to +2 and -10 to -7.
        Assert.Equal((2, -7), (Util.NumberPickerButtonProc(8, 1, 10, 5), Util.NumberPickerButtonProc(8, 1, 10, -10)));
        // Both 0 and 360 count as in range, so 720 comes down to 360 and -360 comes up to 0.
        Assert.Equal(
            (360f, 0f, 350f),
            (Util.InRangeDegree360(720), Util.InRangeDegree360(-360), Util.InRangeDegree360(-10))
        );
    }

    [Fact]
    public void FiltersKeepOneClassOfCharacters()
    {
        // A minus sign survives only in front of the digits; leading spaces do not count against
        // it.
        Assert.Equal(("-123", "12"), (TextFilter.Number("  -12a3"), TextFilter.Number("1-2")));
        Assert.Equal(83 + 64 + 75, new CharacterList([]).AddHira().AddHalfKana().AddFullAlphameric().List.Count);

        var field = Node.Create("Field").Add<InputField>();
        InputFilter.AddFilterType(field, InputFilter.FilterType.Digit);
        field.BeginEditing();
        // The typed text reaches the field in the next step, and only while the field is being
        // edited.
        Input.Send(new InputEvent.Typed("1a2"));
        App.Step();
        Assert.Equal("12", field.Value);
    }
}
