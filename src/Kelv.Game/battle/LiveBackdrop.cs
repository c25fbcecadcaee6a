namespace KelvApp;

/// <summary>The pictures of a live quest's stage: its sky, the top of its scene and the ground in front.</summary>
public readonly record struct LiveBackdrop(string Sky, string Top, string Bot)
{
    /// <summary>
    /// An area names its pictures by stage, season and time of day, or borrows a talk scene's three; a scene that
    /// is not in the table leaves the stage bare.
    /// </summary>
    public static LiveBackdrop Of(MMainQuestArea.One area, MMainQuest.One? stage)
    {
        if (area.live_bg < 0)
            return new(
                Address.LiveBgSky(area.live_bg_sky, area.season, area.time_zone),
                Address.LiveBgTop(stage?.asset_id, area.live_bg_top, area.season, area.time_zone),
                Address.LiveBgBot(area.live_bg_bot, area.time_zone)
            );
        return MasterData.Get().mStoryMCTalkBackGroundConstData.getElem(area.live_bg) is { } scene
            ? new(scene.sky_, scene.top_, scene.bot_)
            : new("", "", "");
    }
}
