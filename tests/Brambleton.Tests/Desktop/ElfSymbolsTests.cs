/*
 * Checks that ElfSymbols reads function positions out of the raylib library file correctly, by
 * comparing them with the library as loaded in the test process. File positions and memory
 * addresses differ by the load address, so the tests compare distances between two functions.
 * Damaged, foreign and absent files must give an empty result and no exception.
 */
using System.Runtime.InteropServices;
using Brambleton.Desktop;
using Raylib_cs;

namespace Brambleton.Tests.Desktop;

public sealed class ElfSymbolsTests : IDisposable
{
    private static readonly string ShippedRaylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    /// <summary>
    /// A random name per test instance keeps parallel runs from writing to the same file.
    /// </summary>
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "brambleton-elf-" + Guid.NewGuid().ToString("N")[..12]);

    public void Dispose()
    {
        // Only the test with damaged files creates it, so the others have nothing to delete.
        if (File.Exists(scratch)) File.Delete(scratch);
    }

    [Fact]
    public void FindsHiddenGlfwSetterWhereTheLoaderPutsTheExports()
    {
        // The hook only runs on Linux x64, and this needs the library loaded in the test process.
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return;
        var found = ElfSymbols.Functions(ShippedRaylib, "InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback", "NoSuchFunction");
        // A name that is not found is left out of the result. Ordinal order puts capitals before
        // the lower-case g.
        Assert.Equal(["InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));

        Assert.True(NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library));
        try
        {
            long init = NativeLibrary.GetExport(library, "InitWindow"), poll = NativeLibrary.GetExport(library, "PollInputEvents");
            // The load address cancels out: functions at offsets 0x1000 and 0x1800 lie 0x800 apart
            // wherever the library is loaded.
            Assert.Equal(poll - init, (long)found["PollInputEvents"] - (long)found["InitWindow"]);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [Theory]
    [InlineData("glfwSetMouseButtonCallback")]
    // The window hears when its contents are lost through this one, and redraws then.
    [InlineData("glfwSetWindowRefreshCallback")]
    public void FindsTheLoadedGlfwFunctionsTheWindowHooks(string name)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return;
        Assert.True(NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library));
        try
        {
            var at = RaylibGlfw.Function(name, out var why);
            Assert.True(at is not null, why);
            long init = NativeLibrary.GetExport(library, "InitWindow");
            var found = ElfSymbols.Functions(ShippedRaylib, "InitWindow", name);
            // InitWindow serves as the common reference point in the file and in memory.
            Assert.Equal((long)found[name] - (long)found["InitWindow"], (long)at!.Value - init);
            Assert.Null(RaylibGlfw.Function("NoSuchFunction", out why));
            Assert.Contains("NoSuchFunction", why);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [Theory]
    [InlineData(0)] // empty
    [InlineData(64)] // the header alone: its section table lies past the end
    [InlineData(-1)] // not ELF at all
    public void DamagedOrForeignFilesGiveNothing(int headerBytes)
    {
        // Where the shipped library does not exist, the rows for 0 and 64 bytes fall back to the
        // text file.
        if (headerBytes < 0 || !File.Exists(ShippedRaylib)) File.WriteAllText(scratch, "not a library\n");
        else File.WriteAllBytes(scratch, File.ReadAllBytes(ShippedRaylib)[..headerBytes]);
        Assert.Empty(ElfSymbols.Functions(scratch, "InitWindow"));
        Assert.Empty(ElfSymbols.Functions(scratch + ".missing", "InitWindow"));
    }
}
