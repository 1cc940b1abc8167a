namespace Spinhall.State;

/// <summary>Something advanced once per frame by its owner.</summary>
public interface IPXUpdateable
{
    void Tick();
}
