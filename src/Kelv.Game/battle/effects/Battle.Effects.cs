namespace KelvApp;

public partial class Battle
{
    /// <summary>A number or text floats for this long of battle time.</summary>
    const float DamageLife = 1.5f;
    const float NormalNumberScale = 0.68f;

    /// <summary>One audience member's share of a role attack, applied at once when every hit is counted.</summary>
    public sealed class DamageSet(LiveMob mob)
    {
        public LiveMob m_Mob = mob;
        public int m_Damage;
        public bool m_IsCritical;
    }

    /// <summary>A copy on the stage's effect layer, which the 3D effect camera draws over the figures.</summary>
    public Node InstantiateEffect3D(Template template)
    {
        var obj = template.Instantiate(m_Effect3DLayer);
        obj.SetLayer(ConstData.Layer_Effect3D);
        return obj;
    }

    /// <param name="sec">Above 0, emission stops then and the effect goes a second later; else the template decides.</param>
    public ParadeParticle CreateEffect(Template baseObj, Vector3 pos, Node parent, float sec) =>
        AddEffect(baseObj.Instantiate(parent), pos, sec);

    ParadeParticle AddEffect(Node obj, Vector3 pos, float sec)
    {
        obj.Position = pos;
        var effect = new ParadeParticle(obj);
        if (sec > 0)
            effect.SetTimer(sec);
        m_Effect.Add(effect);
        return effect;
    }

    /// <summary>The hit of a character; one of the piece's attribute gets the attribute's own.</summary>
    public ParadeParticle CreateAttackEffect(SpineChara chara) =>
        CreateCharaEffect(
            m_MainQuestBgm is { } bgm && chara.m_Attr == bgm.attr ? r_AttackAttrBaseObj : r_AttackBaseObj,
            chara
        );

    /// <summary>The leader's hit after the finale cut-in, always the attribute one.</summary>
    public ParadeParticle CreateFinaleAttackEffect(SpineChara chara) => CreateCharaEffect(r_AttackAttrBaseObj, chara);

    public ParadeParticle CreateBuffEffect(Template baseObj, SpineChara chara) => CreateCharaEffect(baseObj, chara);

    /// <summary>At the template's own place on the 3D effect layer.</summary>
    public ParadeParticle CreateFinaleAttackEffect(Template baseObj) => CreateOwnPlaceEffect(baseObj);

    public ParadeParticle CreateFinaleEffect(Template baseObj) => CreateOwnPlaceEffect(baseObj);

    ParadeParticle CreateOwnPlaceEffect(Template baseObj)
    {
        var effect = new ParadeParticle(InstantiateEffect3D(baseObj));
        m_Effect.Add(effect);
        return effect;
    }

    ParadeParticle CreateCharaEffect(Template baseObj, SpineChara chara) =>
        AddEffect(InstantiateEffect3D(baseObj), chara.LocalPosition + new Vector3(0, 0, 1), 0);

    public AnimationTimerObj CreateText(Vector3 worldPos, string value, Color color) =>
        CreateText(WorldToDamageCanvas(worldPos), value, color);

    public AnimationTimerObj CreateText(Vector2 canvasPos, string value, Color color)
    {
        var obj = r_TextBaseObj.Instantiate(m_DamageRect);
        obj.AnchoredPosition = canvasPos;
        var text = obj.Get<Text>("Value");
        (text.Value, text.Color) = (value, color);
        return AddDamageObj(obj);
    }

    public AnimationTimerObj CreateNumber(Vector3 worldPos, int value, bool isCritical) =>
        CreateNumber(WorldToDamageCanvas(worldPos), value, isCritical);

    /// <summary>A critical number is orange at full size, any other white and smaller.</summary>
    public AnimationTimerObj CreateNumber(Vector2 canvasPos, int value, bool isCritical)
    {
        var obj = r_NumberBaseObj.Instantiate(m_DamageRect);
        obj.AnchoredPosition = canvasPos;
        var value_ = obj.Get("Value");
        var color = isCritical ? ConstData.COLOR_CRITICAL : ConstData.COLOR_WHITE;
        value_.Get<ImageNumber>().SetNumber(value).SetColor(color.R, color.G, color.B, color.A);
        value_.LocalScale = new(isCritical ? 1 : NormalNumberScale);
        return AddDamageObj(obj);
    }

    public AnimationTimerObj CreateDamageHp(Vector3 worldPos, int value, bool isCritical) =>
        CreateNumber(worldPos, value, isCritical);

    public AnimationTimerObj CreateDamageHp(Vector2 canvasPos, int value, bool isCritical) =>
        CreateNumber(canvasPos, value, isCritical);

    AnimationTimerObj AddDamageObj(Node obj)
    {
        var floating = new AnimationTimerObj(obj, DamageLife);
        m_DamageObj.Add(floating);
        return floating;
    }

    /// <summary>Where a point of the stage appears on the canvas of floating numbers.</summary>
    Vector2 WorldToDamageCanvas(Vector3 worldPos)
    {
        var screen = m_3DCamera.WorldToScreen(worldPos);
        return m_FrontCamera.ScreenToLocal(m_DamageRect, screen.AsVector2()) ?? Vector2.Zero;
    }

    /// <summary>Every effect, frozen while time stands still.</summary>
    public void UpdateEffect()
    {
        bool runs = !m_StopTime;
        foreach (var effect in m_Effect)
            effect.Update(DeltaTime(m_StopTime), StageSpeed, runs);
    }

    /// <summary>Floating numbers and texts; each goes once its battle time is up.</summary>
    public void UpdateDamage()
    {
        bool runs = !m_StopTime;
        foreach (var floating in m_DamageObj)
        {
            if (floating.m_IsRelease)
                continue;
            floating.Update(DeltaTime(m_StopTime), StageSpeed, runs);
            if (floating.m_Timer <= 0)
                floating.Release();
        }
    }

    /// <summary>The fan tickets in flight, highest on screen first.</summary>
    public void UpdateMoveEffect()
    {
        bool runs = !m_StopTime;
        m_MoveTicketObj.Sort((a, b) => a.RenderOrder.CompareTo(b.RenderOrder));
        foreach (var ticket in m_MoveTicketObj)
            if (!ticket.m_IsRelease)
                ticket.Update(DeltaTime(m_StopTime), StageSpeed, runs);
    }
}
