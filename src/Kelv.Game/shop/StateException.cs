namespace Tolvane.KX.Iap;

/// <summary>The purchase manager was used in a way that it cannot serve.</summary>
public sealed class StateException(string message) : Exception(message)
{
    public override string ToString() => Message;
}
