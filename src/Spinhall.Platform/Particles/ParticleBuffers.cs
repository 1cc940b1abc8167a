namespace Spinhall.Platform;

/// <summary>
/// Particle lists handed on from effects that are gone to new ones. A win starts a fresh effect on each winning
/// symbol, and every effect growing a list of its own would allocate through every spin that wins.
/// </summary>
internal sealed class ParticleBuffers
{
    /// <summary>More than a screen of effects ever holds at once; beyond it, lists are left to the collector.</summary>
    const int Kept = 48;

    readonly Stack<List<Particle>> _free = new();

    public List<Particle> Take() => _free.Count > 0 ? _free.Pop() : new List<Particle>();

    public void Give(List<Particle> particles)
    {
        particles.Clear();
        if (_free.Count < Kept) _free.Push(particles);
    }
}
