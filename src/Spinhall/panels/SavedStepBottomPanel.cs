namespace Spinhall.Panels;

/// <summary>
/// A bet panel whose bet step outlives the scene in the saved game: read when the panel starts, cut to this
/// machine's last step, and written whenever the player changes the bet. Machines that share a saved step share
/// the bet, whatever their steps are.
/// </summary>
public abstract class SavedStepBottomPanel : PXBottomPanel
{
    /// <summary>The saved step this machine reads and writes; the setter saves the game.</summary>
    protected abstract int savedStep { get; set; }

    protected override void Loaded()
    {
        // No lower bound: the save file's repair keeps the saved step at 1 or more.
        _step = Math.Min(maxStep, savedStep);
        ShowBet();
    }

    public override void OnChangeMultipiler(int val)
    {
        base.OnChangeMultipiler(val);
        savedStep = _step;
    }

    public override void OnBetMax()
    {
        base.OnBetMax();
        savedStep = _step;
    }
}
