namespace Kelv.Desktop.Tests;

/// <summary>Runs a check that needs a fresh process of its own, when a test starts this assembly as a program.</summary>
static class Program
{
    static int Main(string[] args) =>
        args switch
        {
            [NativeHeapTests.ProbeArgument] => NativeHeapTests.Probe(),
            [NativeHeapTests.TopProbeArgument] => NativeHeapTests.ProbeTop(),
            [NativeHeapTests.WarmProbeArgument] => NativeHeapTests.ProbeWarm(),
            _ => 2,
        };
}
