namespace KelvApp.Tests;

/// <summary>The listeners and the reviewer of a live, on figures without drawings: their strength, walk and timing.</summary>
public sealed class AudienceTests : ScreenTest
{
    const float Frame = 1f / 60;

    public AudienceTests()
    {
        LoadTables(
            new()
            {
                ["csv/live_mob_sd"] = "id,type\n1,0\n2,2",
                ["csv/enemy"] = "id,sd,name,type,hp,hp_grow,def,def_grow\n7,1,学生,1,100,10,40,2.5",
                ["csv/boss_enemy"] = "boss_enemy_id,lv,sd,name,type,hp,def\n3,2,1,批評家,1,900,70",
            }
        );
        SetUtility("target_style_rhythm_buff,20", "target_style_harmony_buff,50");
    }

    static Node Figure(Vector3 place)
    {
        var figure = new Node("Mob", new Node("Spine").With(new Skeleton()));
        figure.LocalPosition = place;
        return figure;
    }

    [Theory]
    // Level 3: hp floor(100 + 10 × 2) = 120, defence 40 + floor(2.5 × 2) = 45.
    [InlineData(CommandType.MELODY, 120, 45)]
    // Rhythm hardens: floor(120 × 45 / 100) = 54; harmony fills: floor(150 × 120 / 100) = 180.
    [InlineData(CommandType.RHYTHM, 120, 54)]
    [InlineData(CommandType.HARMONY, 180, 45)]
    [InlineData(0, 120, 45)]
    public void The_quest_style_strengthens_every_listener(int style, int hp, int def)
    {
        var mob = new Phase1Mob(
            new Battle(),
            Figure(Vector3.Zero),
            0,
            Master.mEnemy.Get(7)!,
            3,
            LiveMob.Mode.WAIT,
            style
        );
        Assert.Equal((hp, hp, def), (mob.m_Hp, mob.m_MaxHp, mob.m_Def));
    }

    [Fact]
    public void A_listeners_buffs_run_out_turn_by_turn_and_its_defence_comes_back_with_them()
    {
        var mob = new Phase1Mob(new Battle(), Figure(Vector3.Zero), 0, Master.mEnemy.Get(7)!, 1, LiveMob.Mode.WAIT, 0);
        // Nothing in a live gives a listener a list; one made here shows what the count-down does with it.
        mob.m_StatusBuff[BuffType.Link] = [new() { m_Turn = 1, m_DefDownRate = 50 }];
        mob.m_StatusBuff[BuffType.Active] = [new() { m_Turn = 2, m_DefDownRate = 25 }];
        Assert.Equal(10, mob.m_Def);

        mob.PastTurn();
        Assert.Equal((0, 1), (mob.m_StatusBuff[BuffType.Link].Count, mob.m_StatusBuff[BuffType.Active][0].m_Turn));
        Assert.Equal(30, mob.m_Def);

        mob.PastTurn();
        Assert.Equal(40, mob.m_Def);
    }

    [Theory]
    [InlineData(0f, -2.3f)]
    [InlineData(4.5f, -3.6f)]
    [InlineData(-5f, -4.9f)]
    public void A_listener_walks_in_from_the_back_on_its_own_side_and_stops_on_its_seat(float x, float z)
    {
        var seat = new Vector3(x, 0, z);
        var figure = Figure(seat);
        var mob = new Phase1Mob(new Battle(), figure, 0, Master.mEnemy.Get(7)!, 1, LiveMob.Mode.APPER, 0);

        var start = figure.LocalPosition;
        // From 1.5 to 3 times as far out; far out on the side it comes from closer, otherwise from the very back.
        Assert.InRange(start.X / (x == 0 ? 1 : x), x == 0 ? 0 : 1.5f, x == 0 ? 0 : 3);
        Assert.InRange(-start.Z, MathF.Abs(start.X) > 8 ? 6 : 8.5f, MathF.Abs(start.X) > 8 ? 8.5f : 8.75f);
        Assert.InRange(mob.m_MoveVec.Length(), 6.5f, 7.5f);

        for (int i = 0; i < 600 && mob.m_Mode == LiveMob.Mode.APPER; i++)
            mob.Update(Frame, 1, true, true);
        Assert.Equal(LiveMob.Mode.WAIT, mob.m_Mode);
        Assert.Equal(seat, figure.LocalPosition);
    }

    // A small screen draws the mob layer at 0.86: the walks are still reckoned in the hall's own units.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.86f)]
    public void Walk_ins_are_reckoned_in_the_world_whatever_the_scale_of_the_mob_layer(float layerScale)
    {
        var layer = new Node("Mob").Scaled(layerScale);
        var figure = Figure(new Vector3(-2, 0, -3));
        figure.SetParent(layer);
        var seat = figure.Position;
        var mob = new Phase1Mob(new Battle(), figure, 0, Master.mEnemy.Get(7)!, 1, LiveMob.Mode.APPER, 0);
        Assert.InRange(figure.Position.X / seat.X, 1.5f, 3);
        Assert.InRange(-figure.Position.Z, 8.5f, 8.75f);
        var start = figure.Position;
        mob.Update(Frame, 1, true, true);
        Assert.InRange(Vector3.Distance(start, figure.Position) / Frame, 6.5f, 7.5f);
        for (int i = 0; i < 600 && mob.m_Mode == LiveMob.Mode.APPER; i++)
            mob.Update(Frame, 1, true, true);
        Assert.Equal(LiveMob.Mode.WAIT, mob.m_Mode);
        Assert.True(Vector3.Distance(seat, figure.Position) < 1e-5f);

        var place = Figure(new Vector3(1, 0, -5));
        place.SetParent(layer);
        float targetX = place.Position.X;
        var reviewer = new Phase1Boss(new Battle(), place, 1, Master.mBossEnemy.Get(3, 2)!, 2);
        Assert.Equal(targetX - 10, reviewer.m_StartX, 4);
        reviewer.Update(1.5f, 1, true, true);
        Assert.Equal(targetX - 5, place.Position.X, 4);
    }

    [Fact]
    public void The_reviewer_fades_in_at_once_and_reaches_its_place_after_three_seconds_of_battle_time()
    {
        var figure = Figure(new Vector3(0, 0, -5));
        var reviewer = new Phase1Boss(new Battle(), figure, 4, Master.mBossEnemy.Get(3, 2)!, 2);
        Assert.Equal((900, 70, -10f), (reviewer.m_Hp, reviewer.m_Def, reviewer.m_StartX));
        var skeleton = figure.Get<Skeleton>("Spine");

        // At triple speed the battle hands it three frames' time at once: 0.55 s after eleven frames.
        for (int i = 0; i < 11; i++)
            reviewer.Update(3 * Frame, 3, true, true);
        Assert.Equal(1, skeleton.Alpha);
        Assert.Equal(LiveMob.Mode.APPER, reviewer.m_Mode);
        Assert.Equal(-10 + 10 * 0.55f / 3, figure.LocalPosition.X, 3);

        for (int i = 0; i < 50 && reviewer.m_Mode == LiveMob.Mode.APPER; i++)
            reviewer.Update(3 * Frame, 3, true, true);
        Assert.Equal(LiveMob.Mode.WAIT, reviewer.m_Mode);
        Assert.Equal(new Vector3(0, 0, -5), figure.LocalPosition);
    }

    // The balloon turns the reviewer to face the hall while it speaks. Once in place it is not sent back to its
    // back pose every frame: that would undo the front pose at once and hold its idle on the first frame for good.
    [Fact]
    public void Once_in_place_the_reviewer_keeps_the_pose_it_was_given_and_its_motion_runs_on()
    {
        SkeletonAnimation Still(string name) => new(name, 2, [new("root", Channel.ScaleX, (0, 1), (2, 1))]);
        var data = new SkeletonData(
            [],
            [new("root", null)],
            [],
            [Still(LiveMob.Motion.WALK), Still(LiveMob.Motion.IDLE_BACK), Still(LiveMob.Motion.IDLE_FRONT)]
        );
        var figure = new Node("Reviewer", new Node("Spine").With(new Skeleton { Data = data }));
        var reviewer = new Phase1Boss(new Battle(), figure, 0, Master.mBossEnemy.Get(3, 2)!, 2);
        var skeleton = figure.Get<Skeleton>("Spine");
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                reviewer.Update(Frame, 1, true, true);
                skeleton.Advance(Frame);
            }
        }

        Frames(200);
        Assert.Equal(LiveMob.Mode.WAIT, reviewer.m_Mode);
        Assert.Equal(LiveMob.Motion.IDLE_BACK, skeleton.Current(0)!.Animation.Name);
        Assert.True(skeleton.Current(0)!.TrackTime > 10 * Frame);

        reviewer.SetReviewerAnimation(LiveMob.Motion.IDLE_FRONT, 0);
        Frames(30);
        Assert.Equal(LiveMob.Motion.IDLE_FRONT, skeleton.Current(0)!.Animation.Name);
        Assert.Equal(30 * Frame, skeleton.Current(0)!.TrackTime, 3);
    }
}
