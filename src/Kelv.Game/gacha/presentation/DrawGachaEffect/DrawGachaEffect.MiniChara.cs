/*
 * Seats the passengers, lets them out in time with a hidden silhouette skeleton and closes the
 * ride with a wipe. BindSeats finds the parts, SetGachaType builds the MiniChara list, and
 * SeatPassengers, which needs that list and GachaCards, dresses one figure for each card that has
 * a seat. Once the bus raises its "getoff" event, OnUpdate calls MiniCharaSteps, a state machine
 * over miniCharaAnimStep. Its last step sets BusMode to End and switches itself off through
 * bMiniCharaMotionEnable.
 */
namespace KelvApp;

// The passengers who get off, one for each card, coloured by the rarity they show, and the wipe that ends the ride.
public sealed partial class DrawGachaEffect
{
    /// <summary>
    /// The numbers are not the running order: END starts the wipe and hands over to CLOSE_EFFECT,
    /// which waits for it. The three BONUS steps are skipped when no passenger changes colour.
    /// </summary>
    public enum MiniCharaAnimStep
    {
        NONE = -1,
        INIT = 0,
        WAIT = 1,
        OPEN = 2,
        BONUS1 = 3,
        BONUS2 = 4,
        BONUS3 = 5,
        CLOSE_EFFECT = 6,
        END = 7,
    }

    const int MINICHARA_MAX = 30;
    const string Seats = "BusCanvas/Bus/InitPos/";
    const string MiniTextures = "qrwTool/GachaEffect/bus/minichara/minichara_";

    /// <summary>Passengers of a thirty-seat ride stand smaller, so that three rows fit.</summary>
    // The passenger figures are our own art, drawn at the ten-seat size; three rows of them only fit at this scale.
    const float SmallPassenger = 0.62f;

    /// <summary>One passenger, who follows a seat bone of the silhouette until it has come out.</summary>
    public sealed class MiniChara
    {
        public Node tf;
        public Node bone_tf;
        public Skeleton skeleton;
        public List<Texture> mat = [];
        /// <summary>
        /// Play takes an index into this list: 0 is the idle motion, 1 the jump out, 2 and 3 the
        /// turns before and after the change of texture.
        /// </summary>
        public List<string> mtn =
        [
            "012_common_idle",
            "012_common_jump_land",
            "012_common_rotate1",
            "012_common_rotate2",
        ];
        /// <summary>
        /// True until the first _Play, which it sends to the queue; it does not tell whether a
        /// motion loops.
        /// </summary>
        public bool isMotionLoop = true;
        public string nowMtnName = "";
        /// <summary>
        /// Negative until ComeOut sets it to 1; the steps read a negative value as not out yet.
        /// </summary>
        public int TempMtnId = -1;
        public bool isBone;
        /// <summary>
        /// Set once the seat bone has moved, and kept until ResetFollow.
        /// </summary>
        public bool isFirstMove;
        public Vector3 PrePos;

        public MiniChara(Node tf, Node bone_tf)
        {
            (this.tf, this.bone_tf) = (tf, bone_tf);
            skeleton = tf.Get<Skeleton>();
            PrePos = bone_tf.LocalPosition;
        }

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public bool SelfActive => tf.ActiveSelf;

        public void SetAlpha(float a) => skeleton.Alpha = a;

        public void Play(int motion, bool loop, float mix) => _Play(mtn[motion], loop, mix);

        /// <summary>The first motion waits behind what the figure plays; later ones replace it at once.</summary>
        public void _Play(string name, bool loop, float mix)
        {
            // SeatPassengers uses up this first, queued call with the idle motion, so the jump in
            // ComeOut takes the other path and starts at once. The queued name is not written to
            // nowMtnName.
            if (isMotionLoop)
            {
                AddAnimation(0, name, loop, mix);
                isMotionLoop = false;
                return;
            }
            nowMtnName = name;
            SetAnimation(0, name, loop, mix);
            skeleton.SetToSetupPose();
            skeleton.Advance(0);
        }

        Playback? SetAnimation(int track, string name, bool loop, float mix)
        {
            skeleton.DefaultMix = mix;
            var playback = skeleton.Play(track, name, loop);
            if (playback is null)
                Util.Tr($"illegal animation track : {track} name : {name}");
            return playback;
        }

        Playback? AddAnimation(int track, string name, bool loop, float mix)
        {
            skeleton.DefaultMix = mix;
            var playback = skeleton.Queue(track, name, loop);
            if (playback is null)
                Util.Tr($"illegal animation track : {track} name : {name}");
            return playback;
        }

        /// <summary>
        /// An empty track counts as ended, so a figure that plays nothing does not hold up the
        /// steps.
        /// </summary>
        public bool IsPlayEnd => skeleton.Current(0) is not { } playing || playing.HasEnded;

        /// <summary>Dresses the figure in the texture of a rarity.</summary>
        public void CreateMaterial(Texture? texture)
        {
            // A null texture is still put on the pages but not kept in mat. Without skeleton data
            // there are no pages to dress.
            foreach (var page in skeleton.Data?.Pages ?? [])
                skeleton.SetPage(page.Name, texture);
            if (texture is not null)
                mat.Add(texture);
            skeleton.SetToSetupPose();
            skeleton.Advance(0);
        }

        public void SpineUpdate()
        {
            if (isBone)
            {
                var world = bone_tf.Position;
                tf.Position = tf.Position with { X = world.X, Y = world.Y };
            }
            // Compared in local space, so a parent that carries the seat along does not count as a
            // move. The limit is a squared distance: 1e-10 stands for 0.00001 units.
            if (Vector3.DistanceSquared(bone_tf.LocalPosition, PrePos) >= 1e-10f)
                isFirstMove = true;
            PrePos = bone_tf.LocalPosition;
        }

        /// <summary>Takes the seat bone's place as it stands now as the place it has not moved from.</summary>
        public void ResetFollow() => (PrePos, isFirstMove) = (bone_tf.LocalPosition, false);

        public void Release() => mat.Clear();
    }

    readonly List<MiniChara> miniCharas = [];
    Skeleton CharaSilhouette10,
        CharaSilhouette30,
        CharaSilhouette;
    static readonly string[] SilhouetteAnimNames = ["01_chara", "02_chara_loop"];
    const int SilhouetteAnimMtnOpen = 0;
    /// <summary>
    /// Indexed by rarity minus 1, for rarities 1 to 4; an entry is null when its texture was not
    /// found.
    /// </summary>
    readonly Texture?[] RareTex = new Texture?[4];
    MiniCharaAnimStep miniCharaAnimStep = MiniCharaAnimStep.NONE;
    bool bMiniCharaMotionEnable;

    Skeleton? WipeSpine;
    Node WipeParentObject;

    void BindSeats()
    {
        CharaSilhouette10 = Get<Skeleton>(Seats + "Silhouette10");
        CharaSilhouette30 = Get<Skeleton>(Seats + "Silhouette30");
        CharaSilhouette = CharaSilhouette10;
        for (int rarity = 1; rarity <= 4; rarity++)
            RareTex[rarity - 1] = Resources.Find<Texture>(MiniTextures + rarity);
        WipeParentObject = Named("WipeCanvas").Get("Wipe");
    }

    /// <summary>Prepares 10 seats for <see cref="GACHAS.GACHA10"/>, else 30.</summary>
    public void SetGachaType(int count)
    {
        miniCharas.Clear();
        bool ten = count == (int)GACHAS.GACHA10;
        CharaSilhouette = ten ? CharaSilhouette10 : CharaSilhouette30;
        string silhouette = Seats + (ten ? "Silhouette10" : "Silhouette30");
        Get($"{silhouette}/{SpineRoot}").SetActive(true);
        for (int n = 1; n <= MINICHARA_MAX; n++)
        {
            var node = Get($"{Seats}MiniChara_{n}");
            // Hidden before the seat check, so that with ten seats figures 11 to 30 are out of
            // sight as well as out of the list.
            node.SetActive(false);
            if (ten && n > 10)
                continue;
            // Thirty seats hang in groups of ten: passenger 10 gives 9 / 10 + 1, group 01, and
            // passenger 11 gives 10 / 10 + 1, group 02.
            string bone = ten
                ? $"{silhouette}/{SpineRoot}/01_chara{n}"
                : $"{silhouette}/{SpineRoot}/chara{(n - 1) / 10 + 1:00}/01_chara{n}";
            node.LocalScale = Vector3.One * (ten ? 1 : SmallPassenger);
            miniCharas.Add(new MiniChara(node, Get(bone)));
        }
    }

    /// <summary>Hangs the caller's wipe under this screen, hidden until the passengers are done.</summary>
    public void SetWipeSpine(Skeleton? gachaWipeSpine)
    {
        // WipeSpine stays as it was. If it is null, the END step shows nothing and CLOSE_EFFECT
        // finishes the ride on its first update.
        if (gachaWipeSpine is null)
        {
            Util.Tr("Error : gachaWipeSpine is null.");
            return;
        }
        WipeSpine = gachaWipeSpine;
        GachaEffect.HangWipe(WipeParentObject, gachaWipeSpine);
        gachaWipeSpine.Node.SetActive(false);
    }

    void ReleaseMaterial() => miniCharas.ForEach(chara => chara.Release());

    /// <summary>Every seat of a queued card holds its passenger, unseen, in the colour of the rarity it shows.</summary>
    internal void SeatPassengers()
    {
        miniCharas.ForEach(chara => chara.SetActive(false));
        for (int i = 0; i < GachaCards.Count && i < miniCharas.Count; i++)
        {
            var chara = miniCharas[i];
            chara.SetActive(true);
            chara.SetAlpha(0);
            // DummyRarity sets the first colour; BONUS2 replaces it by GetRare for passengers who
            // change. Both must lie in 1 to 4, or the index leaves RareTex.
            chara.CreateMaterial(RareTex[GachaCards[i].DummyRarity - 1]);
            chara.Play(0, true, 0.2f);
        }
    }

    // A reply with more cards than seats would index past the last passenger; the cards beyond ride unseen.
    int Passengers => Math.Min(GachaCards.Count, miniCharas.Count);

    void ComeOut(MiniChara chara)
    {
        chara.SetAlpha(1);
        chara.Play(1, false, 0);
        chara.isBone = true;
        chara.TempMtnId = 1;
    }

    bool AllShownEnded()
    {
        // Hidden seats are passed over, so with no figure shown the answer is true and the steps
        // go on.
        foreach (var chara in miniCharas)
            if (chara.SelfActive && !chara.IsPlayEnd)
                return false;
        return true;
    }

    bool AllShownOut()
    {
        foreach (var chara in miniCharas)
            if (chara.SelfActive && chara.TempMtnId < 0)
                return false;
        return true;
    }

    /// <summary>
    /// A false EffectChangeFlag marks a passenger who changes colour. The query runs anew at each
    /// use, so it follows the flags as they stand then.
    /// </summary>
    IEnumerable<MiniChara> Changed() =>
        Enumerable.Range(0, Passengers).Where(i => !GachaCards[i].EffectChangeFlag).Select(i => miniCharas[i]);

    void MiniCharaSteps()
    {
        switch (miniCharaAnimStep)
        {
            case MiniCharaAnimStep.NONE:
                miniCharaAnimStep = MiniCharaAnimStep.INIT;
                goto case MiniCharaAnimStep.INIT;
            case MiniCharaAnimStep.INIT:
                for (int i = 0; i < Passengers; i++)
                    miniCharas[i].isBone = true;
                // The first passenger comes out at once; the others stay unseen until WAIT finds
                // that their seat bone has moved.
                if (Passengers > 0 && miniCharas[0].SelfActive)
                    ComeOut(miniCharas[0]);
                miniCharaAnimStep = MiniCharaAnimStep.WAIT;
                break;
            case MiniCharaAnimStep.WAIT:
                // SpineUpdate sets isFirstMove at the end of an update, so a passenger comes out
                // in the update after the seat moved.
                for (int i = 1; i < Passengers; i++)
                    if (miniCharas[i] is { SelfActive: true, isFirstMove: true, TempMtnId: < 0 } chara)
                        ComeOut(chara);
                // True when the track is empty or its animation has ended. ComeOut sets isBone
                // again for a late passenger, so the figures are let go after that loop, and again
                // on each update until all are out.
                if (CharaSilhouette.Current(0) is not { HasEnded: false })
                {
                    foreach (var chara in miniCharas)
                        if (chara.SelfActive)
                            chara.isBone = false;
                    if (AllShownOut())
                        miniCharaAnimStep = MiniCharaAnimStep.OPEN;
                }
                break;
            case MiniCharaAnimStep.OPEN:
                miniCharaAnimStep = Changed().Any() ? MiniCharaAnimStep.BONUS1 : MiniCharaAnimStep.END;
                break;
            case MiniCharaAnimStep.BONUS1:
                foreach (var chara in Changed())
                    chara.Play(2, false, 0.2f);
                miniCharaAnimStep = MiniCharaAnimStep.BONUS2;
                break;
            case MiniCharaAnimStep.BONUS2:
                // Waits for unchanged passengers too, whose jump may still be playing.
                if (!AllShownEnded())
                    break;
                for (int i = 0; i < Passengers; i++)
                    if (!GachaCards[i].EffectChangeFlag)
                    {
                        miniCharas[i].CreateMaterial(RareTex[GachaCards[i].GetRare - 1]);
                        miniCharas[i].Play(3, false, 0.2f);
                    }
                miniCharaAnimStep = MiniCharaAnimStep.BONUS3;
                break;
            case MiniCharaAnimStep.BONUS3:
                if (!AllShownEnded())
                    break;
                foreach (var chara in Changed())
                    chara.Play(0, true, 0.2f);
                miniCharaAnimStep = MiniCharaAnimStep.END;
                break;
            case MiniCharaAnimStep.END:
                if (WipeSpine is { } wipe)
                {
                    wipe.Node.SetActive(true);
                    wipe.Alpha = 1;
                    // Track and pose are cleared so that the wipe starts fresh, and Advance(0)
                    // applies its first frame in this update.
                    wipe.ClearTrack(0);
                    wipe.SetToSetupPose();
                    wipe.Play(0, isMoiveFlag ? "00_00_movie_start" : "01_00_nomal_start");
                    wipe.Advance(0);
                }
                miniCharaAnimStep = MiniCharaAnimStep.CLOSE_EFFECT;
                break;
            case MiniCharaAnimStep.CLOSE_EFFECT:
                // While the wipe plays, the mode is held at GetOff. When it has ended, or at once
                // without a wipe, End is set and the flag goes off, so OnUpdate stops calling this
                // method.
                if (WipeSpine is { } closing && closing.Current(0) is { HasEnded: false })
                {
                    BusMode = EBusMode.GetOff;
                    break;
                }
                WipeSpine?.Advance(0);
                BusMode = EBusMode.End;
                bMiniCharaMotionEnable = false;
                break;
        }
        // Runs after the switch, so an isBone set or cleared in this update already takes effect.
        foreach (var chara in miniCharas)
            if (chara.SelfActive)
                chara.SpineUpdate();
    }
}
