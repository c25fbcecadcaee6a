namespace KelvApp.Tests;

/// <summary>The skill-road lesson's pick in the card picker, whose gift the server grants before the picker ends.</summary>
public sealed class CardPickerRoadLessonTests : CardPickerLessonTest
{
    const int Grant = 21904;

    public CardPickerRoadLessonTests()
        : base(
            Tutorial.FacialMessage.SKILL_ROAD_SEL_CARD,
            "このカードの道を開こう",
            () => new HaveCard(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID, LessonSlot),
            Tutorial.Step.SKILL_ROAD_ROOT
        )
    {
        Serve(Grant, "\"money\":500,\"items\":[]");
    }

    [Fact]
    public void AnOrderTapWhileTheGrantIsAwaitedIsCarriedOutBeforeThePickEndsThePicker()
    {
        var reply = HoldBack(Grant);
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.m_InScene = CardTopSub.InSkillGrow;
        var run = CurrentScene.StartRoutine(picker.Drive());
        Tap("このカードの道を開こう");
        var dimming = picker.Get("TutoCanvas/Tutorial_black");
        StepUntil(() => dimming.Find("Node_card_1") is not null);
        bool ascending = Player.cardSortOrder;

        // Frames go on without the reply, as on a device.
        App.Host.Lockstep = false;
        Touch(dimming.Get("Node_card_1/card_000_dummy"));
        StepUntil(() => DBConnect.Get() is { m_Status: DBConnect.Status.CONNECT, m_LastProtCode.m_Prot: Grant });
        // The request reaches the server on a pool thread, which a busy machine may keep waiting for more frames than
        // StepUntil counts, now that frames do not wait for it. So the tap waits for the request itself, for no longer
        // than the request would wait for its reply.
        Assert.True(grantAsked.Wait(App.Host.Http.DefaultTimeout));
        Tap(ascending ? "昇順" : "降順");
        Assert.False(run.IsDone);
        reply.SetResult();
        App.Host.Lockstep = true;
        StepUntil(() => run.IsDone);

        Assert.Equal(!ascending, Player.cardSortOrder);
        Assert.Equal(
            (LessonSlot, CardTopSub.SlideTypeSkillRoad),
            (picker.selectPracticeCardSlot_, picker.m_Slide_Status)
        );
        Assert.Single(Commands, Grant);
    }

    readonly ManualResetEventSlim grantAsked = new();

    /// <summary>Keeps the answer to a command back until the returned signal is given.</summary>
    TaskCompletionSource HoldBack(int command)
    {
        var held = new TaskCompletionSource();
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            if (request.RequestUri!.Query.EndsWith($"prot={command}"))
            {
                grantAsked.Set();
                await held.Task;
            }
            return await answer(request, send);
        };
        return held;
    }
}
