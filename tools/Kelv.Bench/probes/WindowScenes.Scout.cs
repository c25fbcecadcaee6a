using System.Numerics;
using KelvApp;

namespace Kelv.Bench;

// The scout's presentations: a ten-draw's bus on its ride, and top-rarity reveals one after another.
sealed partial class WindowScenes
{
    const int FramesBetweenReveals = 150;

    /// <summary>A top-rarity card of the sample, revealed as a new one.</summary>
    const int TopCard = 13000;

    const string ToScout = """
        tap "スカウト" until screen Gacha3
        wait "R以上のメンバーが仲間になります"
        wait 1
        """;

    const string ToBusRide = """
        tap Btn_Gacha_2/Btn_Gacha/button_050_normal
        tap "スカウトする"
        wait "バスを右へ引っぱって"
        wait 0.5
        drag 420 460 900 460
        wait 0.5
        """;

    public static IEnumerable<Figure> Scout(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToHome);
        scenes.driver.Play(ToScout);
        scenes.driver.Play(ToBusRide);
        List<Figure> figures = scenes.Watch("ten-draw bus", _ => { });
        scenes.driver.Play("tap 667 375 until screen GachaResultDialog\ntap \"OK\"\nwait 1");

        var gacha = Stage.All<Gacha3>().Single();
        var show = gacha.CreateSubScene<GachaEffect>();
        show.InitList();
        for (int i = 0; i < 8; i++)
            show.gachaEffecLists.Add(new(TopCard, isMovie: false, isNew: true, 0, 0));
        show.StartRoutine(show.Drive());
        scenes.driver.Play("wait 0.5");
        figures.AddRange(scenes.Watch("top-rarity reveal", NextReveal));
        return [.. figures, Readings.Peak("the scout's bus and reveals, in the window")];
    }

    /// <summary>A top-rarity card waits for a tap once it stands revealed.</summary>
    static void NextReveal(int frame)
    {
        Vector2 middle = new(667, 375);
        if (frame % FramesBetweenReveals == FramesBetweenReveals - 2)
            Input.Send(new InputEvent.PointerDown(middle));
        else if (frame % FramesBetweenReveals == FramesBetweenReveals - 1)
            Input.Send(new InputEvent.PointerUp(middle));
    }
}
