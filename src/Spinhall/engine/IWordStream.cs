namespace Spinhall.Engine;

/// <summary>
/// Uniform 64-bit words, every value equally likely. A draw takes the stream as a value type, so that a simulator's
/// generator stays in registers while a reel of the game reads the same words from its random service.
/// </summary>
public interface IWordStream
{
    ulong Next();
}
