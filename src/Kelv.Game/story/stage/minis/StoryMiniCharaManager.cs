/*
 * Passes a story script's commands on to mini figures kept by id in mcList_. AddChara makes a
 * figure or brings a known one back, and a figure that leaves keeps its entry, with useFlag_
 * false, until Reset clears the list. A command for one id is usually looked up with Find, while
 * commands for everyone go through Each or the narrower OnStage. Update moves the figures on by a
 * step of story time, and GetProc and the Check methods report what is still under way.
 * SetTalkChara has to come before SetVoice, which reads the talkers it left.
 */
using static KelvApp.StoryMiniChara;

namespace KelvApp;

/// <summary>The mini characters of a story, by the script's ids. A command for one that was never placed does nothing.</summary>
public sealed class StoryMiniCharaManager
{
    const float ReservedTurnSpeed = 5;
    const float CatEmoconOffset = -1;

    readonly SubEvent scene;
    Node parent;
    Template template;

    public StoryMiniCharaManager(SubEvent scene, Node parent)
    {
        this.scene = scene;
        // Sets parent and template; MemberNotNull on Init lets the compiler accept that. A later
        // Init changes where new figures go, while those already made stay where they are.
        Init(parent);
    }

    /// <summary>A figure stays here when it leaves the stage, to be used again.</summary>
    readonly OrderedDictionary<int, StoryMiniChara> mcList_ = [];
    List<int> talkCharaID_ = [];

    /// <summary>
    /// Evaluated anew at each use, with useFlag_ tested as the loop reaches a figure, so one may
    /// leave the stage meanwhile. Adding to mcList_ in such a loop would throw.
    /// </summary>
    IEnumerable<StoryMiniChara> OnStage => mcList_.Values.Where(chara => chara.useFlag_);

    public void AddChara(
        SvrAssetManager assets,
        int id,
        int spineId,
        int costume,
        float x,
        float y,
        int directionId,
        bool isTransparent
    )
    {
        // spineId counts only when the figure is made: a known id keeps its model and takes the
        // new place, direction and costume.
        if (Find(id) is { } chara)
        {
            // Enter also drops a removal still waiting on a fade-out: kept, it would hold the stage busy for ever.
            chara.Enter(x, y, directionId);
            Dress(chara, costume);
        }
        else
        {
            chara = mcList_[id] = new();
            chara.SetObject(assets, template.Instantiate(parent).Named($"StoryMiniChara_{id}"));
            chara.SetChara(id, spineId, FACE_TYPE_DEFAULT, costume, directionId, x, y, depthFollowsX: false);
            Load(chara);
        }
        // Set in both branches, so a figure that comes back doesn't keep the alpha of an earlier
        // fade-out.
        chara.SetAlpha(isTransparent ? 0 : 1);
    }

    /// <summary>The figures are made under <paramref name="parent"/> from the story's mini character template.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(parent), nameof(template))]
    public void Init(Node parent) => (this.parent, template) = (parent, Templates.Get(TemplatePath));

    public void Release() => Each(chara => chara.Release());

    public void Reset()
    {
        // The figures are released while their objects still exist, and the list is emptied last
        // because Each walks it. AddChara works again without another Init.
        Release();
        Each(chara => chara.obj_.Destroy());
        mcList_.Clear();
    }

    public bool CheckChara(int id) => mcList_.ContainsKey(id);

    /// <summary>Only one that is on the stage.</summary>
    public StoryMiniChara? GetChara(int id) => Find(id) is { useFlag_: true } chara ? chara : null;

    /// <summary>One of those on the stage, or -1.</summary>
    public int GetRandomMCID() =>
        OnStage.ToList() is [_, ..] figures
            ? figures[Util.RandInt(0, figures.Count - 1)].nowCharaID_
            : SubEvent.MANID_INVALID;

    public void SetColor(int id, Color color) => Find(id)?.SetColor(color);

    /// <param name="r">0 to 255, as are the others.</param>
    public void SetColor(int id, int r, int g, int b, int a) =>
        SetColor(id, new Color(r / 255f, g / 255f, b / 255f, a / 255f));

    /// <summary>Accepted and ignored.</summary>
    public void ChangeChara() { }

    /// <summary>Accepted and ignored.</summary>
    public void ShakeChara() { }

    /// <summary>Accepted and ignored: an icon needs a figure and a pattern.</summary>
    public void SetCharaEmocon() { }

    public void SetCharaShadow(int id, bool shown) => Find(id)?.SetShadow(shown);

    public void SetAlpha(int id, float alpha) => Find(id)?.SetAlpha(alpha);

    public void EraseChara(int id) => Find(id)?.EraseChara();

    public void EraseAllChara() => Each(chara => chara.EraseChara());

    public void SetReservationEraseChara(int id) => Find(id)?.SetReservationErase();

    public void SetReservationEraseAllChara() => Each(chara => chara.SetReservationErase());

    public void SetFadeIn(int id, float seconds) => Find(id)?.SetFadeIn(seconds);

    public void SetFadeOut(int id, float seconds) => Find(id)?.SetFadeOut(seconds);

    public void SetFadeOutAll(float seconds) => Each(chara => chara.SetFadeOut(seconds));

    public void SetCharaFace(int id, int faceId) => Find(id)?.SetExpressionFace(faceId);

    public void SetCharaMouthType(int id, int type) => Find(id)?.SetMouthType(type);

    public void SetMouthNormal(int id) => SetCharaMouthType(id, MOUTH_NORMAL);

    public void SetMouthNormal(string? id) => SetMouthNormal(id.AsInt() ?? SubEvent.MANID_INVALID);

    public void SetMouthDefault(int id) => SetCharaMouthType(id, MOUTH_DEFAULT);

    public void SetMouthDefault(string? id) => SetMouthDefault(id.AsInt() ?? SubEvent.MANID_INVALID);

    /// <param name="id">Negative for everyone.</param>
    public void SetCharaCoord(int id, int costume)
    {
        // Goes by nowCharaID_, not by the list's key, and takes in figures off the stage: with id
        // -1 each one is dressed, with 3 those whose nowCharaID_ is 3.
        foreach (var chara in mcList_.Values.Where(chara => id < 0 || chara.nowCharaID_ == id))
            Dress(chara, costume);
    }

    public void SetCharaDirection(int id, int directionId) => Find(id)?.SetDirection(directionId);

    public void SetCharaDirection(int id, float x, float y) => Find(id)?.SetDirection(x, y);

    public void SetCharaTurn(int id, int directionId, float speed, bool isReserved) =>
        Find(id)?.SetTurn(directionId, speed, isReserved);

    public void SetCharaReservationTurn(int id, int directionId) =>
        SetCharaTurn(id, directionId, ReservedTurnSpeed, isReserved: true);

    public void SetCharaAttentionTurn(int id, int targetId, float speed, bool isReserved, bool atOnce) =>
        TurnAlong(id, Between(id, targetId), speed, isReserved, atOnce);

    /// <summary>
    /// The angle is worked out here, from where the two stand at this call, and not when the
    /// reserved turn is started.
    /// </summary>
    public void SetCharaReservationAttentionTurn(int id, int targetId, float speed) =>
        SetCharaAttentionTurn(id, targetId, speed, isReserved: true, atOnce: false);

    /// <summary>
    /// The ids are swapped, so the way points from the target to the figure: with the figure at x
    /// 10 and the target at x 30 it is -20, and the figure turns away.
    /// </summary>
    public void SetCharaIgnoreTurn(int id, int targetId, float speed, bool isReserved, bool atOnce) =>
        TurnAlong(id, Between(targetId, id), speed, isReserved, atOnce);

    public void SetCharaReservationIgnoreTurn(int id, int targetId, float speed, bool isReserved, bool atOnce) =>
        SetCharaIgnoreTurn(id, targetId, speed, isReserved, atOnce);

    public void SetCharaSameTurn(float speed, bool atOnce) => Each(chara => chara.StartReservationTurn(speed, atOnce));

    public void SetCharaPos(int id, float x, float y) => Find(id)?.SetPos(x, y);

    public void SetCharaMove(int id, float x, float y, float speed, bool isReserved, int motionId) =>
        Find(id)?.SetMove(x, y, speed, isReserved, motionId);

    public void SetCharaReservationMove(int id, float x, float y) =>
        SetCharaMove(id, x, y, 1, isReserved: true, MOTION_TYPE_MOVE);

    public void SetCharaSameMove(float speed, bool atOnce)
    {
        foreach (var chara in OnStage)
            chara.StartReservationMove(speed, atOnce);
    }

    public void SetCharaSameTimeMove(float seconds, bool atOnce)
    {
        foreach (var chara in OnStage)
            chara.StartReservationMove_Time(seconds, atOnce);
    }

    /// <summary>Walks towards another figure and stops a distance short of it.</summary>
    public void SetCharaApproachMove(int id, int targetId, float speed, float distance, bool atOnce)
    {
        // A figure already within the distance stays put rather than backing off. With a distance
        // of 0 or more this also stops two figures on the same spot, for which Normalize would
        // give NaN.
        if (Find(id) is not { } chara || Between(id, targetId) is not { } way || way.Length() <= distance)
            return;
        // Goes the whole way, then back by the distance along the same line: from x 0 to a target
        // at x 100 with distance 30, the goal is 0 + 100 - 30 = 70.
        var goal = chara.nowPosition_ + way - Vector2.Normalize(way) * distance;
        if (atOnce)
            chara.SetPos(goal.X, goal.Y);
        else
            chara.SetMove(goal.X, goal.Y, speed, isReserved: false, MOTION_TYPE_MOVE);
    }

    public void SetShakeX(int id, int count, float seconds, float distance) =>
        Find(id)?.SetShakeX(count, seconds, distance);

    public void SetShakeY(int id, int count, float seconds, float distance) =>
        Find(id)?.SetShakeY(count, seconds, distance);

    public void StopShake(int id) => Find(id)?.StopShake();

    public void SetCharaEmocon(int id, int iconId) => Find(id)?.SetEmocon(iconId, loop: true);

    public void EraseCharaEmocon(int id) => Find(id)?.EraseEmocon();

    public void EraseAllCharaEmocon() => Each(chara => chara.EraseEmocon());

    public void SetCharaSigleAction(int id, int action, int back) =>
        Find(id)?.SetAction(action, back, atOnce: false, loop: false);

    public void SetCharaContinuationAction(int id, int action) =>
        Find(id)?.SetAction(action, action, atOnce: true, loop: true);

    public void SetTalkChara(string? id) => SetTalkChara([id]);

    // A loop: the framework's query to numbers is code compiled at a story's first line.
    public void SetTalkChara(IEnumerable<string?> ids)
    {
        List<int> talkers = [];
        // An id AsInt gives no number for becomes 0 instead of being left out, so SetVoice then
        // looks for a figure kept under 0.
        foreach (var id in ids)
            talkers.Add(id.AsInt() ?? 0);
        talkCharaID_ = talkers;
    }

    public void SetVoice(AudioSource? voice) => talkCharaID_.ForEach(id => Find(id)?.SetVoice(voice));

    /// <summary>The talkers' mouths move a second longer than this.</summary>
    public void SetVoice(float seconds) => talkCharaID_.ForEach(id => Find(id)?.SetVoice(seconds + 1));

    public void StopVoice() => Each(chara => chara.StopVoice());

    /// <summary>
    /// Leaves out moves and actions: a caller that waits for those has to ask CheckMoveChara or
    /// CheckActionChara as well.
    /// </summary>
    public bool GetProc() =>
        OnStage.Any(chara => chara.fadeInFlag_ || chara.fadeOutFlag_ || chara.eraseFlag_ || chara.isTurnFlag_);

    public bool CheckMoveChara() => OnStage.Any(chara => chara.isMoveFlag_);

    public bool CheckMoveChara(int id) => GetChara(id) is { isMoveFlag_: true };

    public bool CheckTurnChara() => OnStage.Any(chara => chara.isTurnFlag_);

    public bool CheckTurnChara(int id) => GetChara(id) is { isTurnFlag_: true };

    public bool CheckActionChara() => OnStage.Any(chara => chara.IsActing);

    public bool CheckActionChara(int id) => GetChara(id) is { IsActing: true };

    public bool CheckFadeOutChara() => OnStage.Any(chara => chara.fadeOutFlag_);

    public bool CheckFadeInChara() => OnStage.Any(chara => chara.fadeInFlag_);

    public bool CheckFadeInChara(int id) => GetChara(id) is { fadeInFlag_: true };

    /// <summary>Brings what every figure on the stage has under way to its end at once.</summary>
    public void CompulsionFinish()
    {
        foreach (var chara in OnStage)
            chara.CompulsionFinish();
    }

    public void Update() => Update(scene.GetTime());

    /// <param name="step">Seconds of story time.</param>
    public void Update(float step)
    {
        // A plain loop: this runs at every step of a story.
        foreach (var chara in mcList_.Values)
        {
            if (!chara.useFlag_)
                continue;
            // The step comes before the cut, so an action still gets this step's time when a tap
            // ends it. A tap counts for each figure on the stage.
            chara.Update(step, UsualBlend);
            // A tap cuts an action short.
            if (scene.isPush_)
                chara.EndAction();
        }
    }

    static void Dress(StoryMiniChara chara, int costume)
    {
        if (chara.SetCoord(costume))
            Load(chara);
    }

    static void Load(StoryMiniChara chara)
    {
        chara.Load(-1, UsualScale);
        var master = MasterData.Get();
        // A spine id counts as a cat only when it is missing from the main list and its row in
        // mMiniCharaList has type CAT. With no row there the type is null, which doesn't equal
        // CAT, and the offset is left alone.
        if (
            !master.mMiniCharaListMain.dict.ContainsKey(chara.nowSpineID_)
            && master.mMiniCharaList.Get(chara.nowSpineID_)?.type == MMiniCharaList.Type.CAT
        )
            chara.SetEmoconOffset(CatEmoconOffset);
    }

    /// <summary>
    /// Finds figures off the stage too, so commands still reach them; GetChara is the one that
    /// tests useFlag_.
    /// </summary>
    StoryMiniChara? Find(int id) => mcList_.GetValueOrDefault(id);

    /// <summary>
    /// Subtracting nullable vectors gives null when either figure is unknown, so one test covers
    /// both. From x 10 to x 30 it gives 20.
    /// </summary>
    Vector2? Between(int fromId, int toId) => Find(toId)?.nowPosition_ - Find(fromId)?.nowPosition_;

    /// <summary>
    /// Runs over figures on and off the stage. The action mustn't add to or remove from mcList_, or
    /// the loop throws.
    /// </summary>
    void Each(Action<StoryMiniChara> act)
    {
        foreach (var chara in mcList_.Values)
            act(chara);
    }

    void TurnAlong(int id, Vector2? way, float speed, bool isReserved, bool atOnce)
    {
        if (way is not { } heading)
            return;
        float angle = GetDirection(heading);
        // At once, the angle is turned into one of the numbered directions and isReserved has no
        // part; otherwise SetTurn gets the exact angle.
        if (atOnce)
            SetCharaDirection(id, GetDirection(angle));
        else
            Find(id)?.SetTurn(angle, speed, isReserved);
    }
}
