using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Panels;

/// <summary>
/// The auto-spin menu beside the spin button: how many spins (10, 25, 50, 100 or until stopped) and when to stop
/// early (any bonus, a single win above an amount, the balance below an amount); START hands the order to the
/// <see cref="AutoSpinPlan"/>. It pops up over the machine; a press outside it or the back key closes it.
/// </summary>
public sealed class AutoSpinMenu : Component, IBackKeyHandler
{
    /// <summary>The amounts the two stops step through.</summary>
    public static readonly float[] Amounts = [500f, 1_000f, 2_500f, 5_000f, 10_000f, 25_000f, 50_000f, 100_000f, 250_000f, 500_000f, 1_000_000f];
    /// <summary>The counts of the chips in order; null is until stopped.</summary>
    public static readonly int?[] Counts = [10, 25, 50, 100, null];
    const float PopSeconds = 0.25f;

    public AutoSpinPlan plan = null!;
    public CanvasGroup canvas = null!;
    public GameObject board = null!;
    /// <summary>One chip per entry of <see cref="Counts"/>.</summary>
    public Toggle[] counts = [];
    public Toggle stopOnBonus = null!;
    public Toggle stopOnWin = null!;
    public Toggle stopOnBalance = null!;
    public Label winAmount = null!;
    public Label balanceAmount = null!;

    int _winStep = 3;
    int _balanceStep = 1;
    bool _open;

    public bool open => _open;
    public float winLimit => Amounts[_winStep];
    public float balanceLimit => Amounts[_balanceStep];

    protected override void Start()
    {
        ShowAmounts();
        Hide();
    }

    public void Toggle()
    {
        if (_open) Close();
        else Open();
    }

    public void Open()
    {
        if (_open || plan.reels.freeGame) return;
        _open = true;
        canvas.TakeInput(true);
        Tween.Cancel(board);
        canvas.alpha = 1f;
        board.rectTransform.localScale = new Vector3(0.6f, 0.6f, 1f);
        Tween.Scale(board, Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetIgnoreTimeScale();
    }

    public void Close()
    {
        if (!_open) return;
        _open = false;
        canvas.TakeInput(false);
        Tween.Cancel(board);
        Tween.Value(board, 1f, 0f, PopSeconds * 0.6f).SetIgnoreTimeScale().OnUpdate(a => canvas.alpha = a);
    }

    void Hide()
    {
        _open = false;
        canvas.alpha = 0f;
        canvas.TakeInput(false);
    }

    public bool OnBackKey()
    {
        if (!_open) return false;
        Close();
        return true;
    }

    public void StepWin(int by)
    {
        _winStep = Math.Clamp(_winStep + by, 0, Amounts.Length - 1);
        stopOnWin.isOn = true;
        ShowAmounts();
    }

    public void StepBalance(int by)
    {
        _balanceStep = Math.Clamp(_balanceStep + by, 0, Amounts.Length - 1);
        stopOnBalance.isOn = true;
        ShowAmounts();
    }

    void ShowAmounts()
    {
        winAmount.text = PXUtilities.FormatNumber(winLimit);
        balanceAmount.text = PXUtilities.FormatNumber(balanceLimit);
    }

    /// <summary>The order as the menu is set now.</summary>
    public AutoSpinOrder order
    {
        get
        {
            var chosen = Array.FindIndex(counts, c => c.isOn);
            return new AutoSpinOrder(chosen < 0 ? null : Counts[chosen], stopOnBonus.isOn,
                stopOnWin.isOn ? winLimit : null, stopOnBalance.isOn ? balanceLimit : null);
        }
    }

    public void OnStart()
    {
        plan.Begin(order);
        Close();
    }
}
