namespace KelvApp;

static class PlayerFigure
{
    const int PlayerSdId = 0;
    const float IdleMix = 0.2f;

    /// <summary>The player's mini character in an avatar's costume, standing idle and blinking.</summary>
    public static SpineControl Create(Node parent, int avatarId)
    {
        var figure = SpineControl.CreateCostume(
            parent,
            PlayerSdId,
            MasterData.Get().mPlayerAvatar.Get(avatarId)?.sd_id ?? 0
        );
        figure
            .m_Spine.Play(SpineMotion.Body.idle, loop: true, IdleMix)
            .SetFace(SpineMotion.Face.f_default)
            .SetEyeAnim(true);
        return figure;
    }
}
