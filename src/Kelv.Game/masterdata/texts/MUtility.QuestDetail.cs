namespace KelvApp;

public sealed partial class MUtility
{
    public float coefficient_bonus_style_default => Float();
    public float coefficient_bonus_style_additional => Float();
}
