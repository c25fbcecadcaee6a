namespace KelvApp;

/// <summary>Polled until it answers true.</summary>
public delegate bool D_ReserveLoadFunc();

/// <summary>An entry of a <see cref="ReserveFuncGroup"/>.</summary>
public abstract class ReserveFunc(bool onceFrame)
{
    public bool m_Done { get; internal set; }

    /// <summary>Waits for the next pass when another entry has completed in this one.</summary>
    public bool m_OnceFrame => onceFrame;

    public abstract void Check();
}

/// <summary>An entry that is done when its poll function says so, or throws.</summary>
public sealed class ReserveLoadFunc(D_ReserveLoadFunc m_Func, bool onceFrame) : ReserveFunc(onceFrame)
{
    public override void Check()
    {
        try
        {
            if (!m_Done && m_Func())
                m_Done = true;
        }
        // A loader that throws would stay queued and stop every entry after it, in every frame.
        catch (Exception exception)
        {
            m_Done = true;
            Diagnostics.Fail(exception, "A deferred load");
        }
    }
}
