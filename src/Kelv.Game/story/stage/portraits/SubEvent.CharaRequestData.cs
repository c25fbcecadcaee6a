/*
 * Turns the texts of one script request for a portrait into typed values, all but the fade time
 * and formation being worked out at construction. A position is either a code, kept in pos_, or a
 * free point, kept in FreePoint; HasPlace tells whether pos_ names a place. Missing texts fall
 * back to defaults, so a request can be built from an id and a face alone.
 */
using static KelvApp.StoryCharacter.CharaEffect;

namespace KelvApp;

public sealed partial class SubEvent
{
    public sealed partial class StoryCharacterManager
    {
        /// <summary>A portrait that the script wants shown or removed.</summary>
        sealed class CharaRequestData(
            int procId,
            string faceId,
            string? effect,
            string? brightness = null,
            string? scale = null,
            string? position = null
        )
        {
            /// <summary>
            /// Stands in pos_ when the position text is present but is no whole number. Being
            /// negative, it makes HasPlace false.
            /// </summary>
            public const int FreePosition = -1;

            public int procID_ => procId;
            public string faceID_ => faceId;
            public int charaID_ { get; } = StoryCharacter.GetCharaID(faceId);
            public Color brightness_ { get; } = ScriptValue.PortraitBrightness(brightness);
            /// <summary>
            /// The script gives a percentage: "150" becomes 1.5, and a missing or unreadable text
            /// becomes 1.
            /// </summary>
            public float scale_ { get; } = (scale.AsFloat() ?? 100) / 100;

            /// <summary>The formation's size times ten plus the place; 0 leaves the place to the stage.</summary>
            public int pos_ { get; } = string.IsNullOrEmpty(position) ? 0 : position.AsInt() ?? FreePosition;

            /// <summary>Where a portrait without a place stands; a number alone names no point, which leaves it at the origin.</summary>
            public Vector3 FreePoint { get; } = position.AsInt() is null ? FreePointOf(position) : new(0, 0, DepthStep);

            /// <summary>The portrait that has to make way.</summary>
            public StoryCharacter? changeSlot_ { get; set; }

            public bool HasPlace => pos_ > 0;
            /// <summary>
            /// The last digit, so 32 means place 2 of three. Meaningful only when HasPlace is true,
            /// since FreePosition would give -1.
            /// </summary>
            public int Place => pos_ % 10;

            public int GetFormationNo() => FormationOf(pos_);

            /// <summary>
            /// Codes above 10 carry the formation in the tens: 32 gives 3. Codes up to 10 count
            /// through the formations in turn: 1 is the single place, 2 and 3 the pair, 4 to 6 the
            /// three, 7 to 10 the four. Codes of 0 or less give 1.
            /// </summary>
            public static int FormationOf(int code) =>
                code switch
                {
                    > 40 => 4,
                    > 30 => 3,
                    > 20 => 2,
                    > 10 => 1,
                    >= 7 => 4,
                    >= 4 => 3,
                    >= 2 => 2,
                    _ => 1,
                };

            /// <summary>
            /// A missing effect means overlap, but an unknown word means white.
            /// </summary>
            public StoryCharacter.CharaEffect effect_ { get; } =
                effect switch
                {
                    null or "" or "オーバーラップ" => EFFECT_OVERLAP,
                    "ブラック" => EFFECT_BLACK,
                    "なし" => EFFECT_NONE,
                    "遅ホワイト" => EFFECT_WHITE_SLOW,
                    "遅ブラック" => EFFECT_BLACK_SLOW,
                    "遅オーバーラップ" => EFFECT_OVERLAP_SLOW,
                    "左スライド" => EFFECT_SLIDE_LEFT,
                    "右スライド" => EFFECT_SLIDE_RIGHT,
                    "上スライド" => EFFECT_SLIDE_UP,
                    "下スライド" => EFFECT_SLIDE_DOWN,
                    "遅左スライド" => EFFECT_SLIDE_LEFT_SLOW,
                    "遅右スライド" => EFFECT_SLIDE_RIGHT_SLOW,
                    "遅上スライド" => EFFECT_SLIDE_UP_SLOW,
                    "遅下スライド" => EFFECT_SLIDE_DOWN_SLOW,
                    "速左スライド" => EFFECT_SLIDE_LEFT_QUICK,
                    "速右スライド" => EFFECT_SLIDE_RIGHT_QUICK,
                    "速上スライド" => EFFECT_SLIDE_UP_QUICK,
                    "速下スライド" => EFFECT_SLIDE_DOWN_QUICK,
                    "ホワイト" or _ => EFFECT_WHITE,
                };

            /// <summary>
            /// The ranges depend on the order of the members of CharaEffect, so inserting or moving
            /// one there can change its time. Slow effects take 1 second and quick slides 0.1.
            /// </summary>
            public float GetFadeSec() =>
                effect_ switch
                {
                    EFFECT_NONE => 0,
                    >= EFFECT_WHITE_SLOW
                    and <= EFFECT_OVERLAP_SLOW
                    or >= EFFECT_SLIDE_LEFT_SLOW
                    and <= EFFECT_SLIDE_DOWN_SLOW => 1,
                    >= EFFECT_SLIDE_LEFT_QUICK => 0.1f,
                    _ => FadeSeconds,
                };
        }
    }
}
