using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Store;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// An alert that pays a reward: the reward counts up on the board, can be doubled once by watching an
/// advertisement, and goes into the coin bank on Collect. A reward on show that was not collected is paid when
/// the player quits, so no reward the player saw is lost.
/// </summary>
public class PXAlertRewardAnim : PXAlert, IRewardAlert
{
    public const float CountSeconds = 1f;

    public PXBankCoinPanel? coinPanel;
    public Label? rewardLabel;
    /// <summary>Where the shown reward is owed until paid (the machine and the alert); none for an alert that leaves that to its owner.</summary>
    public string owedKey = "";
    /// <summary>The kind of that entry: a reward, or one with an account of its own (a level reached, the wheel's prize).</summary>
    public string owedKind = OwedKind.Reward;

    protected float _reward;
    bool _paid;
    /// <summary>This showing has had its advert: a showing plays one at most, and doubles once at most.</summary>
    bool _advertAsked;

    /// <summary>The coins that Collect pays.</summary>
    public float reward
    {
        get => _reward;
        set
        {
            SettleShownReward();
            _reward = value;
        }
    }

    public void AppearWithReward(float reward, Action? callback)
    {
        this.reward = reward;
        Appear(callback);
    }

    /// <summary>
    /// An alert shown anew before its reward was collected (a level reached in auto-spin while the last level's
    /// alert still waits) pays the reward on show before the next one takes its place.
    /// </summary>
    protected void SettleShownReward()
    {
        if (answering) AddCoins();
    }

    public override void Appear(Action? callback)
    {
        _paid = false;
        _advertAsked = false;
        SetDoubleUsable(true);
        EnableShareButton(false);
        if (rewardLabel != null)
        {
            Tween.Cancel(rewardLabel.gameObject);
            rewardLabel.text = "";
        }
        base.Appear(callback);
        Owe(_reward);
    }

    /// <summary>
    /// Coins this alert will show are owed from the moment the player sees them, under the alert's own entry: a
    /// bonus owes what it has gathered here before its win alert shows it. An alert with no bank behind it (a
    /// preview) pays nothing, so it owes nothing either.
    /// </summary>
    public void Owe(float coins)
    {
        if (owedKey.Length > 0 && pays) PXGameSettings.instance.owed.SetCoins(owedKind, owedKey, coins);
    }

    /// <summary>True when the alert has a bank to pay into; one without only shows.</summary>
    public bool pays => coinPanel != null;

    protected override void ScaleActionCompleted()
    {
        base.ScaleActionCompleted();
        AnimateRewardCoins(0f, _reward);
    }

    public override void OnCollect()
    {
        AddCoins();
        Disappear(null);
    }

    /// <summary>No route out of a showing leaves its reward unpaid: whatever hides the alert pays what it showed, once.</summary>
    public override void Disappear(Action? callback)
    {
        if (answering) AddCoins();
        base.Disappear(callback);
    }

    /// <summary>
    /// An advertisement, then the reward doubles once and Share takes Double's place. Once an advert is under way
    /// for this showing, further presses do nothing (Double greys), whether it pays out or is closed early.
    /// </summary>
    public virtual void OnDouble()
    {
        if (_advertAsked) return;
        var forShowing = showing;
        _advertAsked = PXAdMobManager.instance?.ShowAds(() =>
        {
            // A late answer must not double a later showing's reward, nor one already collected.
            if (forShowing != showing || !answering) return;
            AnimateRewardCoins(_reward, 2f * _reward);
            _reward = 2f * _reward;
            Owe(_reward);
            EnableShareButton(true);
        }) == true;
        if (_advertAsked) SetDoubleUsable(false);
    }

    void SetDoubleUsable(bool usable)
    {
        if (_board.Find(DoubleButtonPath)?.GetComponent<Button>() is { } doubling) doubling.interactable = usable;
    }

    public void DoubleButton()
    {
        if (answering) OnDouble();
    }

    protected void AnimateRewardCoins(float from, float to)
    {
        if (rewardLabel == null) return;
        // One count at a time: a doubling during the first count takes over from it.
        Tween.Cancel(rewardLabel.gameObject);
        PXUtilities.LabelAction(rewardLabel, from, to, CountSeconds, withCoin: true, format: false);
    }

    /// <summary>Pays the reward once per showing; coins fly from the counted reward into the bank as it counts up.</summary>
    protected void AddCoins()
    {
        if (coinPanel == null || _reward <= 0f || _paid) return;
        _paid = true;
        Owe(0f);
        if (rewardLabel != null) coinPanel.AddParticle(rewardLabel.rectTransform);
        coinPanel.AddWithAnimation(_reward, CountSeconds);
    }

    /// <summary>Quitting with the alert open banks what it was showing.</summary>
    protected override void OnApplicationQuit()
    {
        if (!active || _paid || coinPanel == null || _reward <= 0f) return;
        _paid = true;
        Owe(0f);
        coinPanel.Add(_reward, animate: false);
    }
}
