namespace Spinhall.Scenes;

/// <summary>The names scenes are loaded by; a machine's name is also the name of its data file and art folder.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Lobby = "GameLobby";
    public const string SevenSlots = "SevenSlots";
    public const string EmpatSlots = "EmpatSlots";
    public const string LimaSlots = "LimaSlots";
    public const string EnamSlots = "EnamSlots";
    public const string TujuhSlots = "TujuhSlots";
    public const string DelapanSlots = "DelapanSlots";
    public const string DivavUvad = "DivavUvad";
    public const string Rozevaduzo = "Rozevaduzo";

    /// <summary>The loading screen a machine is entered and left through.</summary>
    public static string Loading(string machine) => machine + "Loading";
}
