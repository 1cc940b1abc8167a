using System.Globalization;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>The alert that announces the graves bonus and how many graves the player may open; Start opens them.</summary>
public class PXZLBGStartAlert : PXAlert
{
    public PXZLBonusGame bonusGame = null!;
    public PXReels reels = null!;
    /// <summary>Shows the graves to open on the alert's board.</summary>
    public Label? graveCountLabel;

    int _graveCount;

    public int graveCount
    {
        get => _graveCount;
        set
        {
            _graveCount = value;
            if (graveCountLabel != null) graveCountLabel.text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    public override void OnCollect()
    {
        base.OnCollect();
        bonusGame.Appear(graveCount);
        reels.GetComponent<PXReelsAnimation>()!.StopAnimatePlayLines();
    }
}
