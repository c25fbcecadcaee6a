using System.Runtime.InteropServices;

namespace Kelv.Engine.Tests;

public class GlProgramsTests
{
    delegate uint CreateProgram();
    delegate void DeleteProgram(uint program);

    [Fact]
    public void ProgramsAreCountedAsGlMakesAndDeletesThem_OtherFunctionsPassUnchanged()
    {
        uint lastMade = 100;
        List<uint> deleted = [];
        CreateProgram make = () => ++lastMade;
        CreateProgram fail = () => 0;
        DeleteProgram delete = deleted.Add;
        var counted = Counted<CreateProgram>("glCreateProgram", make);
        var countedDelete = Counted<DeleteProgram>("glDeleteProgram", delete);
        int before = GlPrograms.Linked;

        uint first = counted();
        uint second = counted();
        countedDelete(first);

        Assert.Equal((101u, 102u), (first, second));
        Assert.Equal([101u], deleted);
        Assert.Equal(before + 1, GlPrograms.Linked);

        // A program that GL could not make, and the deletion of none, change nothing.
        Assert.Equal(0u, Counted<CreateProgram>("glCreateProgram", fail)());
        countedDelete(0);
        Assert.Equal(before + 1, GlPrograms.Linked);

        nint other = Marshal.GetFunctionPointerForDelegate(make);
        Assert.Equal(other, GlPrograms.Wrap("glClear", other));
        Assert.Equal(0, GlPrograms.Wrap("glCreateProgram", 0));
        GC.KeepAlive((make, fail, delete));
    }

    static T Counted<T>(string name, T function)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(
            GlPrograms.Wrap(name, Marshal.GetFunctionPointerForDelegate(function))
        );
}
