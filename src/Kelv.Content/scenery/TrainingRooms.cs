namespace Kelv.Content;

/// <summary>
/// The layers behind card training: a sky, the room above the floor and the floor in front, so that the sky and the
/// room can change their time of day while the floor keeps the daylight.
/// </summary>
sealed class TrainingRooms : IProducer
{
    const string Label = "mypage";

    /// <summary>Where the room's floor starts, down the screen; the two layers meet there without a seam.</summary>
    const float FloorLine = 560;

    static readonly SKSizeI Size = Places.Size;

    /// <summary>The rooms by their asset id: practice and the skill road in the music room, blooming on the hall's stage.</summary>
    static readonly (int AssetId, Place Place, TimeOfDay[] Times)[] Rooms =
    [
        (1, Place.MusicRoom, [TimeOfDay.Day, TimeOfDay.Evening]),
        (2, Place.Hall, [TimeOfDay.Day]),
    ];

    public string[] Code => [.. Places.Code, "scenery"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        // The day's sky is the one the scout's bus drives under.
        yield return new(
            Target.Download($"livebg_sky_00_000_00_{(int)TimeOfDay.Evening:00}", Label),
            AssetKind.Picture,
            () => Picture.Jpeg(Size.Width, Size.Height, canvas => Sky.DrawWithClouds(canvas, TimeOfDay.Evening))
        );
        foreach (var (assetId, place, times) in Rooms)
        {
            foreach (var time in times)
                yield return Layer($"homebg_top_{assetId:00}_001_00_{(int)time:00}", place, time, 0, FloorLine);
            yield return Layer($"homebg_bot_{assetId:00}_001_00_00", place, TimeOfDay.Day, FloorLine, Size.Height);
        }
    }

    /// <summary>The band of a place's painting between two heights, the rest left transparent.</summary>
    static Job Layer(string address, Place place, TimeOfDay time, float top, float bottom) =>
        new(Target.Download(address, Label), AssetKind.Picture, () => Picture.Png(Size.Width, Size.Height, canvas =>
            {
                canvas.ClipRect(new SKRect(0, top, Size.Width, bottom));
                Places.DrawGround(canvas, place, time);
            }));
}
