namespace KelvApp;

public sealed partial class SpineChara
{
    /// <summary>A type that the character keeps no list for is passed over.</summary>
    public void AddSatatusBuff(int type, StatusBuff statusBuff) => m_StatusBuff.AddBuff(type, statusBuff);

    public void ResetSatatusBuff(int type) => m_StatusBuff.ResetBuffs(type);

    /// <summary>Takes one turn from every buff and drops those that have run out.</summary>
    public void PastTurn() => m_StatusBuff.PastTurn();

    public int m_Melody => Buffed(m_BaseMelody, buff => buff.m_MelodyRate, buff => buff.m_MelodyFix);
    public int m_Rhythm => Buffed(m_BaseRhythm, buff => buff.m_RhythmRate, buff => buff.m_RhythmFix);
    public int m_Harmony => Buffed(m_BaseHarmony, buff => buff.m_HarmonyRate, buff => buff.m_HarmonyFix);
    public int m_Total => m_Melody + m_Rhythm + m_Harmony;

    /// <param name="styleBuff">The card's own fever rate, in percent.</param>
    public int FeverRate(int base_param, float styleBuff) =>
        Util.Floor((1 + 0.01f * styleBuff) * Product(buff => buff.m_FeverRate) * base_param);

    /// <summary>The multiplier against an audience member of that enemy type. A type whose rates sum to 0 or less changes nothing.</summary>
    public float DamageRate(int enemyType)
    {
        if (enemyType < 1)
            return 1;
        var types = MasterData.Get().mEnemyType;
        float rate = 1;
        foreach (int type in BuffType.All)
        {
            float sum = 0;
            foreach (var buff in m_StatusBuff[type])
            {
                sum += buff.m_DamageRate;
                if (buff.m_CrtType >= 1 && types.IsType(enemyType, buff.m_CrtType))
                    sum += buff.m_CrtTypeValue;
            }
            if (sum > 0)
                rate *= 1 + 0.01f * sum;
        }
        return rate;
    }

    // Rates add within a type and multiply across the types, in the order of the types; fixes add at the end.
    int Buffed(int baseValue, Func<StatusBuff, float> rate, Func<StatusBuff, int> fix)
    {
        int fixes = 0;
        foreach (var list in m_StatusBuff.Values)
        foreach (var buff in list)
            fixes += fix(buff);
        return Math.Max(1, Util.Floor(Product(rate) * baseValue + fixes));
    }

    float Product(Func<StatusBuff, float> rate)
    {
        float product = 1;
        foreach (int type in BuffType.All)
        {
            float sum = 0;
            foreach (var buff in m_StatusBuff[type])
                sum += rate(buff);
            product *= 1 + 0.01f * sum;
        }
        return product;
    }
}
