/*
 * Exposes two float coefficients, looked up under their exact property names, double underscore
 * included.
 */
namespace KelvApp;

public sealed partial class MUtility
{
    public float coefficient_bonus__style_default => Float();
    public float coefficient_bonus__style_additional => Float();
}
