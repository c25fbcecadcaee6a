/*
 * Runs the bus from the finger's drag to the opened door. While BusMode is Idle, OnUpdate calls
 * Drag; a full pull goes through Launch, and from then on BusComplete moves BusMode through Start,
 * Stop, Open and GetOff as the bus layer's animations end. BusEvent answers events inside those
 * animations with effects and sounds, and its "getoff" event switches on the passenger steps that
 * OnUpdate then drives. BindBus, BindBoard and ShowLayers have to run first, because they fill the
 * nodes and skeletons used here. ExecuteSkip cuts the ride short and goes straight to Open.
 */
namespace KelvApp;

// The bus itself: pulled back by a drag, let go at a full pull, run, stopped and opened by its animations' ends.
public sealed partial class DrawGachaEffect
{
    /// <summary>A full pull, in the bus's world units of 100 screen units.</summary>
    const float MaxX = 3.5f;
    const float WorldUnit = 100;
    /// <summary>
    /// How far the board's finger travels at a full pull; at MoveX 1.75, half of MaxX, it stands
    /// 140 from its start.
    /// </summary>
    const float flFingerDeltaX = 280;
    /// <summary>
    /// Counted in calls of BlinkBoard: the words switch between shown and hidden on the 30th, so a
    /// full blink takes 60 calls.
    /// </summary>
    const int ExplanationCountMax = 30;
    const string SpineRoot = "SkeletonUtility-SkeletonRoot/root";
    const string BusTop = SpineRoot + "/camera/M/putpos_spi_gacya_01/BUS_TOP/";

    /// <summary>The four looks of each layer: plain, SR, SSR and the rare SSR, in the order the bus type picks them.</summary>
    static readonly string[] BackLayers = ["SpineBg00", "SpineBg01", "SpineBg02", "SpineBg03"];
    static readonly string[] BusLayers = ["SpineBus00", "SpineBus01", "SpineBus02", "SpineBus03"];
    static readonly string[] EffectLayers = ["SpineEffect00", "SpineEffect01", "SpineEffect02", "SpineEffect03"];

    public EBusMode BusMode { get; private set; }
    /// <summary>
    /// IsTouch holds during a drag. The other two carry a decision over to the next update:
    /// IsRelease after a launch, IsTouchReset after a press that vanished without a release.
    /// </summary>
    bool IsTouch,
        IsRelease,
        IsTouchReset;
    Vector2 TouchBegin;
    Vector3 BusBegin;
    float MoveX;
    bool bButtonClick,
        bButtonActiveClick;
    float flEffectScaling = 1;

    /// <summary>Shrinks particle effects with a screen narrower than the reference; gives the scale it used.</summary>
    internal static float ScaleEffects(IEnumerable<ParticleEmitter> effects)
    {
        // Dividing as float keeps the fraction. A 4:3 window gives 1.333 / 1.792, a scale of
        // 0.744, and 16:9 gives 0.992; from 1.792 up the scale is 1. It is multiplied into the
        // node, so a second call on the same effects would shrink them again.
        float aspect = (float)Screen.Width / Screen.Height;
        // The 16:9 screen is the reference; narrower windows shrink the effects with them.
        float scaling = aspect < 1.792f ? aspect / 1.792f : 1;
        foreach (var effect in effects)
            effect.Node.LocalScale *= new Vector3(scaling, scaling, 1);
        return scaling;
    }

    Node ExplanationBoard,
        PartsText,
        PartsFinger,
        DropCurtain;
    Vector3 vecFingerPosition;
    int nExplanationCount;

    Skeleton BackSpine,
        BusSpine,
        EffectSpine;
    Node BusObject,
        TireLeft,
        TireRight;
    Camera mainCamera;
    Node BusCameraObject;
    Node SpeedEffects,
        ChargeEffectObj,
        RunEndEffectObj;
    ParticleEmitter ChargeEffect,
        RunEndEffect;
    readonly List<ParticleEmitter> SpeedEffectSR = [],
        SpeedEffectSSR = [];
    readonly Node[] FrontParticles = new Node[3];
    /// <summary>
    /// Parallel to FrontParticles; null where the bus has no such bone, and that light then does
    /// not follow.
    /// </summary>
    readonly Node?[] FrontParticleBones = new Node?[3];

    void BindBus()
    {
        // Hides the twelve variants; ShowLayers later turns on one of each kind.
        foreach (string layer in BackLayers.Concat(BusLayers).Concat(EffectLayers))
            Named(layer).SetActive(false);
        Get("BusCanvas/Bus/InitPos/Silhouette10").SetActive(false);
        Get("BusCanvas/Bus/InitPos/Silhouette30").SetActive(false);
        string[] fronts = ["ef_sy_022", "ef_sy_023", "ef_sy_024"];
        for (int i = 0; i < fronts.Length; i++)
        {
            FrontParticles[i] = Get($"FrontParticleCanvas/{fronts[i]}");
            FrontParticles[i].SetActive(false);
        }
        SpeedEffects = Get("BusCanvas/Effect");
        foreach (var part in new[] { "front", "middle", "back" })
        {
            SpeedEffectSR.Add(Get<ParticleEmitter>($"BusCanvas/Effect/bus_speed_effect_SR_{part}/Particle System"));
            SpeedEffectSSR.Add(Get<ParticleEmitter>($"BusCanvas/Effect/bus_speed_effect_SSR_{part}/Particle System"));
        }
        foreach (var effect in SpeedEffectSR.Concat(SpeedEffectSSR))
        {
            effect.Stop();
            effect.Clear();
        }
        ChargeEffectObj = Get("BusCanvas/ChargeEffect");
        ChargeEffect = Get<ParticleEmitter>("BusCanvas/ChargeEffect/bus_charge_effect/Particle System");
        ChargeEffectObj.SetActive(false);
        ChargeEffect.Stop();
        RunEndEffectObj = Get("BusCanvas/Bus/Effect");
        RunEndEffect = Get<ParticleEmitter>("BusCanvas/Bus/Effect/bus_run_end_anim/left");
        RunEndEffectObj.SetActive(false);
        flEffectScaling = ScaleEffects(SpeedEffectSR.Concat(SpeedEffectSSR).Append(ChargeEffect).Append(RunEndEffect));
    }

    void BindBoard()
    {
        ExplanationBoard = Get("UICanvas/UiRect/ExplanationBoard");
        PartsText = ExplanationBoard.Get("PartsText");
        PartsFinger = ExplanationBoard.Get("PartsFinger");
        foreach (var part in new[] { PartsText, ExplanationBoard.Get("PartsArrow"), PartsFinger })
            part.SetActive(true);
        // Saved before a drag can move the finger, since Drag and BusReset both work from this
        // point.
        vecFingerPosition = PartsFinger.LocalPosition;
        ExplanationBoard.SetActive(false);
        DropCurtain = Get("UICanvas/UiRect/DropCurtain");
        DropCurtain.SetActive(true);
    }

    /// <summary>A part found by its name alone, wherever it hangs.</summary>
    Node Named(string name) =>
        Node.Subtree().FirstOrDefault(node => node.Name == name)
        ?? throw new MissingPartException($"{nameof(DrawGachaEffect)} has no part named \"{name}\"");

    /// <summary>Shows the variant of each layer that the bus type asks for, and ties the front lights to the bus.</summary>
    void ShowLayers()
    {
        // The number indexes all three layer tables, so their order must match. On the SSR bus a
        // draw at or below RareBusRate gives 3, a higher one 2.
        int variant = busType switch
        {
            EBusType.SSR => App.Host.Random.NextSingle() <= RareBusRate ? 3 : 2,
            EBusType.SR => 1,
            _ => 0,
        };
        var bus = Named(BusLayers[variant]);
        var back = Named(BackLayers[variant]);
        var effect = Named(EffectLayers[variant]);
        foreach (var layer in new[] { back, bus, effect })
        {
            var skeleton = layer.Get<Skeleton>();
            // Data already set on the layer is kept. Advance(0) comes after activation, so that
            // the bones are posed before their positions are read below.
            skeleton.Data ??= Resources.Load<SkeletonData>(SpineFolder + layer.Name);
            layer.SetActive(true);
            skeleton.Advance(0);
        }
        string[] bones = ["putpos_ef_sy_022", "putpos_ef_sy_023", "putpos_ef_sy_024"];
        for (int i = 0; i < FrontParticles.Length; i++)
        {
            FrontParticles[i].SetParent(bus);
            FrontParticles[i].LocalScale = Vector3.One;
            FrontParticleBones[i] = bus.Find(BusTop + bones[i]);
            if (FrontParticleBones[i] is { } bone)
                FrontParticles[i].Position = bone.Position;
        }
        // Added after the bone's place has been copied, which would overwrite them: 210 units
        // along X for the second light and 59 for the third.
        FrontParticles[1].LocalPosition += new Vector3(2.1f * WorldUnit, 0, 0);
        FrontParticles[2].LocalPosition += new Vector3(0.59f * WorldUnit, 0, 0);
        (BackSpine, BusSpine, EffectSpine) = (back.Get<Skeleton>(), bus.Get<Skeleton>(), effect.Get<Skeleton>());
        BusObject = bus.Get($"{SpineRoot}/get_position_bus");
        TireLeft = BusObject.Get("tire_LL_F_02");
        TireRight = BusObject.Get("tire_RR_F_02");
        // Needs BusSpine and the three nodes assigned above. From here until the update after a
        // launch, code moves the bus and its wheels.
        DriveBones(true);
        BusCameraObject = Named("BusCamera");
        mainCamera = Camera.Main ?? throw new MissingPartException($"{nameof(DrawGachaEffect)} has no main camera");
    }

    /// <summary>The bus and its wheels follow the finger, or their animation.</summary>
    void DriveBones(bool byCode)
    {
        // The node names double as bone names for FindBone. Handing control back to the animation
        // copies nothing and just switches Overrides off.
        foreach (var node in new[] { BusObject, TireLeft, TireRight })
        {
            // Taken over where the animation left the bone, so that the bus does not jump to the node's old place.
            if (byCode && BusSpine.FindBone(node.Name) is { } bone)
            {
                node.LocalPosition = new(bone.X, bone.Y, node.LocalPosition.Z);
                node.LocalAngles = node.LocalAngles with { Z = bone.Rotation };
            }
            node.Get<BoneNode>().Overrides = byCode;
        }
    }

    void PlayAll(string animation, bool loop = false, bool withHandlers = false)
    {
        foreach (var layer in new[] { BackSpine, BusSpine, EffectSpine })
        {
            // Handlers belong to the playback just started, so each animation needs its own set; a
            // null playback has nothing to attach to and is passed over. Completed is hooked up on
            // the bus alone, so that three layers ending together do not advance BusMode three
            // times.
            var playback = layer.Play(0, animation, loop);
            if (!withHandlers || playback is null)
                continue;
            if (layer == BusSpine)
            {
                playback.EventReached += BusEvent;
                playback.Completed += BusComplete;
            }
            else
                playback.EventReached += layer == BackSpine ? BackEvent : EffectEvent;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (BusMode == EBusMode.Idle)
            Drag();
        // The "or" belongs to the pattern, so this reads as (Pull or Start) and a click.
        // bButtonClick is not cleared, but ExecuteSkip sets the mode to Open, which ends the
        // condition.
        if (BusMode is EBusMode.Pull or EBusMode.Start && bButtonClick)
            ExecuteSkip();
        FollowFrontParticles();
        if (bMiniCharaMotionEnable)
            MiniCharaSteps();
    }

    void Drag()
    {
        // The update after Launch: the animation gets the bones back, taps begin to count, and
        // leaving Idle stops OnUpdate from calling Drag.
        if (IsRelease)
        {
            IsRelease = false;
            BusMode = EBusMode.Pull;
            DriveBones(false);
            bButtonActiveClick = true;
            return;
        }
        if (IsTouchReset)
        {
            IsTouchReset = false;
            BusReset();
            return;
        }
        if (Input.PointerWentDown)
        {
            IsTouch = true;
            // The pull is measured from the place of the press, so the bus does not jump to the
            // finger.
            TouchBegin = Input.PointerPosition;
            BusBegin = BusObject.LocalPosition;
            foreach (var layer in new[] { BusSpine, BackSpine, EffectSpine })
                layer.Play(0, "spi_pull_back", loop: true);
            ChargeEffectObj.SetActive(true);
            ChargeEffect.Play();
            sound_.PlaySeChannel(Sound.Se.BUS_CHARGE, (int)ESeChannel.Bus01, isLoop: true);
        }
        if (IsTouch)
        {
            // Both points are projected at the same depth, so their difference is a world
            // distance. 200 world units give MoveX 2: the bus moves by 200, the wheels turn to 2 /
            // -3.5 * 360, about -206 degrees, and the board's finger moves by 160. A pull the
            // other way clamps to 0.
            float depth = BusCameraObject.LocalPosition.Z;
            float now = mainCamera.ScreenToWorld(new(Input.PointerPosition, depth)).X;
            float begin = mainCamera.ScreenToWorld(new(TouchBegin, depth)).X;
            MoveX = Math.Clamp((now - begin) / WorldUnit, 0, MaxX);
            BusObject.LocalPosition = BusBegin with { X = BusBegin.X + MoveX * WorldUnit };
            float turn = MoveX / -MaxX * 360;
            TireLeft.LocalAngles = TireLeft.LocalAngles with { Z = turn };
            TireRight.LocalAngles = TireRight.LocalAngles with { Z = turn };
            ChargeEffectObj.LocalPosition = BusBegin with { X = BusBegin.X + MoveX * WorldUnit };
            PartsFinger.LocalPosition = vecFingerPosition with
            {
                X = vecFingerPosition.X + flFingerDeltaX * MoveX / MaxX,
            };
        }
        if (Input.PointerWentUp && IsTouch)
        {
            IsTouch = false;
            // The clamp caps MoveX at exactly MaxX, so 350 world units or more launch the bus and
            // anything less springs it back.
            if (MoveX >= MaxX)
                Launch();
            else
                BusReset();
        }
        else if (IsTouch && !Input.IsPointerDown)
            (IsTouch, IsTouchReset) = (false, true);
    }

    void Launch()
    {
        ExplanationBoard.SetActive(false);
        IsRelease = true;
        // Code still overrides the bones until the next update, so the drag's shift, and below it
        // the wheels' turn, are taken back by hand. The charge effect is left running; the
        // off_bus_charge_effect event or a skip stops it.
        BusObject.LocalPosition = BusBegin;
        foreach (var layer in new[] { BackSpine, BusSpine, EffectSpine })
            layer.ClearTrack(0);
        PlayAll("spi_pull", withHandlers: true);
        TireLeft.LocalAngles = TireLeft.LocalAngles with { Z = 0 };
        TireRight.LocalAngles = TireRight.LocalAngles with { Z = 0 };
        sound_.PlayBgm(strBusBgmName.data_id, false);
        sound_.StopSeChannel((int)ESeChannel.Bus00);
        sound_.PlaySeChannel(Sound.Se.BUS_START, (int)ESeChannel.Bus01);
        sound_.PlaySeChannel(Sound.Se.BUS_RUNNING_SLOW, (int)ESeChannel.Bus00, isLoop: true);
    }

    void BusReset()
    {
        // Undoes what the press and the drag changed. BusMode stays Idle, so the player can pull
        // again.
        BusObject.LocalPosition = BusBegin;
        PartsFinger.LocalPosition = vecFingerPosition;
        foreach (var layer in new[] { BusSpine, BackSpine, EffectSpine })
            layer.Play(0, "spi_idle", loop: true);
        ChargeEffect.Stop();
        ChargeEffectObj.SetActive(false);
        sound_.StopSeChannel((int)ESeChannel.Bus01);
        MoveX = 0;
    }

    void SetButton() =>
        Get<QRWCommonButton>("BusCanvas/ScreenButton")
            .SetOnClick(() =>
            {
                // Taps count from the update after the launch until the animation of the Start
                // mode ends, when BusComplete clears bButtonActiveClick.
                if (bButtonActiveClick)
                    bButtonClick = true;
            });

    /// <summary>A tap while the bus pulls away or runs: straight to the door.</summary>
    void ExecuteSkip()
    {
        // Set before OpenDoor, so that the end of the door animation is handled as Open and leads
        // to GetOff.
        BusMode = EBusMode.Open;
        BackSpine.ClearTrack(0);
        EffectSpine.ClearTrack(0);
        // Has to come before OpenDoor, or it would cut off the door's sound.
        sound_.Stop();
        SpeedEffects.SetActive(false);
        foreach (var effect in SpeedEffectSR.Concat(SpeedEffectSSR))
            effect.Stop();
        ChargeEffect.Stop();
        RunEndEffect.Stop();
        OpenDoor();
        FrontParticles[0].SetActive(false);
    }

    void OpenDoor()
    {
        PlayAll(BusDoorMtnName, withHandlers: true);
        // The flag guards the sound alone: the door animation starts on each call, its sound just
        // once.
        if (bDoorOpend)
            return;
        bDoorOpend = true;
        sound_.PlaySeChannel(
            GachaCards.Count < 10 ? Sound.Se.BUS_DOOR_OPEN : Sound.Se.BUS_DOOR_OPEN_MULTI,
            (int)ESeChannel.Bus01
        );
    }

    /// <summary>Only the end of the bus layer's animation moves the ride on.</summary>
    void BusComplete(Playback _)
    {
        // GetOff and End have no case, so an animation that ends late does not set the ride back.
        switch (BusMode)
        {
            case EBusMode.Pull:
                BusMode = EBusMode.Start;
                BackSpine.ClearTrack(0);
                BusSpine.ClearTrack(0);
                BusSpine.SetToSetupPose();
                // A mix of 0 makes the next bus animation start without a blend, and the setup
                // pose above clears what the pull left behind.
                BusSpine.DefaultMix = 0;
                EffectSpine.ClearTrack(0);
                PlayAll("spi_start", withHandlers: true);
                break;
            case EBusMode.Start:
                BusMode = EBusMode.Stop;
                bButtonActiveClick = false;
                PlayAll("spi_end", withHandlers: true);
                break;
            case EBusMode.Stop:
                BusMode = EBusMode.Open;
                OpenDoor();
                break;
            case EBusMode.Open:
                BusMode = EBusMode.GetOff;
                break;
        }
    }

    /// <summary>The scenery's and the effect's events ask nothing of the screen.</summary>
    void BackEvent(Playback _, SkeletonEvent e) { }

    void EffectEvent(Playback _, SkeletonEvent e) { }

    void BusEvent(Playback _, SkeletonEvent e)
    {
        Util.Tr($"BusEvent : {e.Text}");
        // Null on the plain bus; the "when" guards then let both speed events pass without effect.
        var speed = busType switch
        {
            EBusType.SR => SpeedEffectSR,
            EBusType.SSR => SpeedEffectSSR,
            _ => null,
        };
        switch (e.Text)
        {
            case "off_bus_charge_effect":
                ChargeEffect.Stop();
                sound_.StopSeChannel((int)ESeChannel.Bus01);
                break;
            case "on_bus_speed_effect" when speed is not null:
                SpeedEffects.SetActive(true);
                speed.ForEach(effect => effect.Play());
                sound_.PlaySeChannel(strBusRunningSeName, (int)ESeChannel.Bus00, isLoop: true);
                break;
            case "off_bus_speed_effect" when speed is not null:
                speed.ForEach(effect => effect.Stop());
                break;
            // The two run-end events share the work against their names: this "on" event just
            // changes the sound, while the "off" event below starts the particles.
            case "on_bus_run_end_anim":
                sound_.StopSeChannel((int)ESeChannel.Bus00);
                sound_.PlaySeChannel(strBusStopSeName, (int)ESeChannel.Bus01);
                break;
            case "off_bus_run_end_anim":
                RunEndEffectObj.SetActive(true);
                RunEndEffect.Play();
                break;
            case "on_ef_sy_022":
                FrontParticles[0].SetActive(true);
                if (FrontParticleBones[0] is { } bone)
                    FrontParticles[0].Position = bone.Position;
                break;
            case "off_putpos_ef_sy_022":
                FrontParticles[0].SetActive(false);
                break;
            case "on_putpos_ef_sy_023":
                FrontParticles[1].SetActive(true);
                break;
            case "on_putpos_ef_sy_024":
                FrontParticles[2].SetActive(true);
                break;
            case "getoff":
                bMiniCharaMotionEnable = true;
                CharaSilhouette.Node.SetActive(true);
                // The silhouette stays invisible while its bones carry the passengers. Advance(0)
                // must pose those bones before ResetFollow reads them; otherwise the jump into the
                // first frame would count as a move and let the passengers out too early.
                CharaSilhouette.Alpha = 0;
                CharaSilhouette.Play(0, SilhouetteAnimNames[SilhouetteAnimMtnOpen]);
                // The seats start at the door; only a move from there lets a passenger out.
                CharaSilhouette.Advance(0);
                miniCharas.ForEach(chara => chara.ResetFollow());
                break;
        }
    }

    /// <summary>
    /// Copies the bone's local position to the first and third light while they are shown; a hidden
    /// light is left where it is.
    /// </summary>
    void FollowFrontParticles()
    {
        // The middle light stays where the launch put it.
        for (int i = 0; i < FrontParticles.Length; i += 2)
            if (FrontParticles[i].ActiveSelf && FrontParticleBones[i] is { } bone)
                FrontParticles[i].LocalPosition = bone.LocalPosition;
    }

    /// <summary>The how-to board's words blink once a second.</summary>
    void BlinkBoard()
    {
        // The counter rises just while the board is shown, since || stops at the first true test.
        if (!ExplanationBoard.ActiveSelf || ++nExplanationCount < ExplanationCountMax)
            return;
        nExplanationCount = 0;
        PartsText.SetActive(!PartsText.ActiveSelf);
    }
}
