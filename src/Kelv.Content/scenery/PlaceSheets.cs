/*
 * Draws contact sheets with a cell for each value of Place, three to a row; the sealed subclasses
 * differ only in the time of day they pass up.
 */
namespace Kelv.Content;

/// <summary>The nine places at one time of day.</summary>
abstract class PlaceSheet(TimeOfDay time) : IContactSheet
{
    static readonly SKSizeI Cell = new(667, 375);

    public string Name => $"places-{time.ToString().ToLowerInvariant()}";

    public SKImage Draw(Sources sources) =>
        Picture.Grid(Enum.GetValues<Place>(), 3, Cell, (canvas, place) => Places.Draw(canvas, place, time, Cell));
}

sealed class DaySheet() : PlaceSheet(TimeOfDay.Day);

sealed class EveningSheet() : PlaceSheet(TimeOfDay.Evening);

sealed class NightSheet() : PlaceSheet(TimeOfDay.Night);
