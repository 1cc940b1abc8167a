namespace Spinhall.Desktop.Tests.Host;

/// <summary>
/// Tests that use raylib's window or audio device in the test process: the library holds one of each for the whole
/// process, so these run one at a time and apart from the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeLibraryCollection
{
    public const string Name = "raylib in this process";
}
