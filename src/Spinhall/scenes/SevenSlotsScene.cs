using Spinhall.Machines;

namespace Spinhall.Scenes;

/// <summary>Classic Seven: fruits, bells, bars and sevens on 20 paylines.</summary>
public static class SevenSlotsScene
{
    public const string Name = "SevenSlots";
    public const string Title = "CLASSIC SEVEN";

    public static void Build() => new ClassicMachineScene(MachineDefinition.Load(Name), Title).Build();
}
