using Spinhall.Scenes.Parts;

namespace Spinhall.Lobby;

/// <summary>The wheel's prize alert: collecting pays the prize and then closes the wheel, which starts its countdown.</summary>
public sealed class PXLobbyWheelAlert : PXAlertRewardAnim
{
    public PXBonusWheel mainWheel = null!;

    public override void OnCollect()
    {
        AddCoins();
        Disappear(mainWheel.Disappear);
    }
}
