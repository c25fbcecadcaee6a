/*
 * Drives the level editor and the level reset dialogs by taps and checks that a member's box
 * agrees with the set the dialog acts on. The constructor supplies the tables and wraps the HTTP
 * interceptor so that request bodies collect in a list. Open then brings a dialog up, Look reads
 * one box, and the reset test ends by comparing the last body sent with what the boxes showed.
 */
namespace KelvApp.Tests;

/// <summary>The tick boxes of the practice level dialogs, over an empty scene with two members of one level curve.</summary>
public sealed class DebugPracticeBoxTests : WidgetTest
{
    readonly List<JSON2Object> bodies = [];

    public DebugPracticeBoxTests()
    {
        LoadTables(new() { ["csv/chara"] = "id,sort_id\n1,1\n2,2" });
        Master.mStoryCharaData = MStoryCharaData.Create(Csv("chara_id,call_name", "1,灯里", "2,澪"));
        Master.SetCharaProfile();
        SetUtility("main_chara_id_limit,100", "SYS_TXT_OK,OK", "CONNECT_ERROR_TITLE,時間切れ");
        // The interceptor already in place is kept and called after the recording, so replies
        // still come from it; a request without content adds nothing to the list.
        var server = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            if (request.Content is { } body)
                bodies.Add(JSON2Parser.parseEscapedObject(await body.ReadAsStringAsync())!);
            return await server(request, send);
        };
    }

    static T Open<T>()
        where T : SubScene
    {
        T? dialog = null;
        // The callback hands over the dialog while its routine goes on running; the time passed
        // next lets it open before a test taps it.
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<T>(created => dialog = created));
        Pass(1.5f);
        return dialog!;
    }

    /// <summary>Whether the released on look and the released off look of the member's box show.</summary>
    static (bool On, bool Off) Look(SubScene dialog, string name)
    {
        // Single fails the test when no visible box, or more than one, carries the name.
        var box = dialog
            .Node.Subtree(includeHidden: false)
            .Single(node =>
                node.Name.StartsWith("Node_Checkbox", StringComparison.Ordinal)
                && node.AllBelow<Text>().Any(label => label.Value == name)
            );
        return (box.Get("Button/OnNormal").ActiveSelf, box.Get("Button/OffNormal").ActiveSelf);
    }

    // The box shows the state that the tap left in the ticked set, not the one the switch would flip to after it.
    [Fact]
    public void ALevelEditorBoxShowsWhatATapTicked()
    {
        var dialog = Open<DebugEditPracticeLvDialog>();
        Assert.Equal((false, true), Look(dialog, "灯里"));

        Tap("灯里");
        Assert.Equal((true, false), Look(dialog, "灯里"));
        Assert.Equal((false, true), Look(dialog, "澪"));
        Tap("値を編集");
        Assert.True(dialog.Get("UICanvas/DebugEditPracticeLvDialog/Safe/edit").ActiveSelf);
        Touch(dialog.Get("UICanvas/DebugEditPracticeLvDialog/Safe/edit/Btn_Cancel/button_038_normal"));
        Pass(1);

        // This second tap empties the set, so the edit button now asks for a character instead of
        // opening the panel.
        Tap("灯里");
        Assert.Equal((false, true), Look(dialog, "灯里"));
        Tap("値を編集");
        StepUntil(() => IsShown("キャラを選択してください。"));
    }

    /// <summary>
    /// Both boxes start ticked. 灯里 goes off and on again and 澪 goes off, which leaves member 1
    /// alone to be sent in charaIDs.
    /// </summary>
    [Fact]
    public void AResetBoxShowsWhatATapTickedAndOKResetsThatSet()
    {
        Serve(21391);
        var dialog = Open<DebugResetPracticeLvDialog>();
        Assert.Equal((true, false), Look(dialog, "灯里"));

        Tap("灯里");
        Assert.Equal((false, true), Look(dialog, "灯里"));
        Assert.Equal((true, false), Look(dialog, "澪"));
        Tap("灯里");
        Assert.Equal((true, false), Look(dialog, "灯里"));
        Tap("澪");
        Assert.Equal((false, true), Look(dialog, "澪"));

        Touch(dialog.Get("UICanvas/DebugResetPracticeLvDialog/Safe/window_001/Btn_OK/button_036_normal"));
        StepUntil(() => IsShown("選択したキャラの自主練Lvをリセットしました。"));
        Assert.Equal([1], bodies[^1].ints("charaIDs"));
    }
}
