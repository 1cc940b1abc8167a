namespace Spinhall.Panels;

/// <summary>The coin store as the machine panels open it.</summary>
public interface IGameStore
{
    void Appear();
}
