/*
 * Declares my page as a ParallelScene with its drive, slide and wait steps. Each step throws
 * NotSupportedException as soon as it is called, before any coroutine exists to run.
 */
namespace KelvApp;

// PENDING
public sealed class Mypage : ParallelScene
{
    public override IEnumerator Drive() => throw new NotSupportedException();
    public override IEnumerator EndDrive() => throw new NotSupportedException();
    public override IEnumerator SlideInScreen() => throw new NotSupportedException();
    public override IEnumerator SlideOutScreen() => throw new NotSupportedException();
    public override IEnumerator SlideIn__() => throw new NotSupportedException();
    public override IEnumerator SlideOut__() => throw new NotSupportedException();
    public override IEnumerator Wait_() => throw new NotSupportedException();
}
