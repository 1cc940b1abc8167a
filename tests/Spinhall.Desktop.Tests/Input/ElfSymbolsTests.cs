/*
 * Checks that ElfSymbols.Find maps function names to addresses in the raylib library copied beside
 * the tests, and that a file in another format gives an empty result instead of an exception.
 */
using Spinhall.Desktop.Input;

namespace Spinhall.Desktop.Tests.Input;

public sealed class ElfSymbolsTests
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_has_the_window_library_functions_that_input_is_hooked_through()
    {
        var found = ElfSymbols.Find(Raylib, ["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCursorPosCallback", "noSuchFunction"]);
        // Five names are asked for and four exist, so a missing name is left out of the result
        // rather than stored with a zero address.
        Assert.Equal(4, found.Count);
        Assert.DoesNotContain("noSuchFunction", found.Keys);
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
        // Functions of one library lie within its text, not far apart.
        Assert.InRange((long)(found["glfwSetKeyCallback"] - found["GetWindowHandle"]), -(1L << 24), 1L << 24);
    }

    [Fact]
    public void A_file_that_is_not_a_library_has_no_symbols()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a library");
            Assert.Empty(ElfSymbols.Find(file, ["GetWindowHandle"]));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
