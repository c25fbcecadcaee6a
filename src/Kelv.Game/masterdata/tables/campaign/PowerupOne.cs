namespace KelvApp;

/// <summary>The power-ups of one card: the best of its own, plus the best of its character's.</summary>
public sealed class PowerupOne
{
    public float card_melody_rate { get; set; }
    public float card_rhythm_rate { get; set; }
    public float card_harmony_rate { get; set; }
    public float chara_melody_rate { get; set; }
    public float chara_rhythm_rate { get; set; }
    public float chara_harmony_rate { get; set; }

    public float melody_rate => card_melody_rate + chara_melody_rate;
    public float rhythm_rate => card_rhythm_rate + chara_rhythm_rate;
    public float harmony_rate => card_harmony_rate + chara_harmony_rate;

    public void Update(MCardPowerup.One row)
    {
        if (row.card_id < 1)
        {
            chara_melody_rate = Math.Max(chara_melody_rate, row.melody_rate);
            chara_rhythm_rate = Math.Max(chara_rhythm_rate, row.rhythm_rate);
            chara_harmony_rate = Math.Max(chara_harmony_rate, row.harmony_rate);
        }
        else
        {
            card_melody_rate = Math.Max(card_melody_rate, row.melody_rate);
            card_rhythm_rate = Math.Max(card_rhythm_rate, row.rhythm_rate);
            card_harmony_rate = Math.Max(card_harmony_rate, row.harmony_rate);
        }
    }
}
