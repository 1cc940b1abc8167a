using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.State.Owed;

namespace Spinhall.Engine;

/// <summary>
/// The reel set of one machine: it takes the bet, turns the five reels, has wilds expanded and the grid
/// evaluated, prices the result and keeps the three modes of play (manual, auto-spin, free games). Machines
/// derive from it and extend <see cref="CalculateResult"/>, <see cref="BonusGame"/> and <see cref="UpdateFreeGamePanel"/>.
/// </summary>
public class PXReels : Component
{
    public const int ReelCount = 5;
    public const int VisibleRows = 3;
    public const float FreeGameStartDelay = 1f;

    /// <summary>Told the new value whenever free games start or end.</summary>
    public Signal<bool> FreeGameValueChangedEvent { get; } = new();
    /// <summary>Told of every spin whose reels start turning, once its bet is taken (or, in free games, not).</summary>
    public Signal<PXReels> spinStarted { get; } = new();
    /// <summary>Told what each spin won once its result is priced, nothing won included, before it is presented.</summary>
    public Signal<float> spinPriced { get; } = new();
    /// <summary>Told the new value whenever auto-spin is switched on or off.</summary>
    public Signal<bool> autoSpinChanged { get; } = new();
    /// <summary>Told the scatter count when a spin's presentation starts the machine's bonus.</summary>
    public Signal<int> bonusStarted { get; } = new();
    /// <summary>Told just before an alert over the machine switches auto-spin off, as a bonus does (see <see cref="WaitWhileShown"/>).</summary>
    public Signal autoSpinInterrupted { get; } = new();

    public Template reel = null!;
    public PXLine[] lines = [];
    public PXBottomPanel basePanel = null!;
    public PXFreeGamePanel? freeGamePanel;
    /// <summary>Page 1 shows during free games, page 0 otherwise.</summary>
    public PagedScrollView scrollView = null!;
    public PXTopPanel topPanel = null!;
    /// <summary>Pays the free-game total.</summary>
    public IRewardAlert rewardAlert = null!;

    public PXReel[] reels = [];
    /// <summary>Where the symbols' win effects play: over the reels and their frame, under anything that opens over the machine.</summary>
    public GameObject? effectLayer;
    /// <summary>The voice of the machine's win sounds.</summary>
    public SoundTheme soundTheme;

    Vector2 _tileSize;
    bool _autoSpin;
    PXReelAutoSpin? _stateAutoSpin;
    bool _enable;
    PXReelsAnimation _reelAnimation = null!;
    bool _freeGame;
    bool _inBonus;
    PXExpandWild _expandWild = null!;
    readonly HashSet<object> _continuationHolds = [];
    // Keeps the compiled lines and the grid of kinds from spin to spin; every spin's paylines are new.
    readonly PaylinePool _evaluation = new(reusePaylines: false);
    string? _winSound;
    Action? _heldContinuation;

    public bool autoSpin => _autoSpin;

    /// <summary>
    /// Nothing the player has paid for or been awarded is still to be played: no reel turns, no bonus is under way
    /// and no free games remain. Only then can the machine be left without losing a spin's result, what a bonus has
    /// gathered or the spins still to come.
    /// </summary>
    public bool settled => _enable && !_freeGame && !_inBonus;

    /// <summary>
    /// The total bet the running or last spin was played at. The bet buttons stay live during auto-spin, so the
    /// panel's bet may already be the next spin's.
    /// </summary>
    public int spinBet { get; private set; }

    /// <summary>
    /// The total bet a free-game series plays and pays at, shown on the bet panel while it lasts: the bet of the spin
    /// that won it, kept through a quit or a crash with the series, whatever the player's bet is meanwhile (changed
    /// while the winning spin turned under auto-spin, or on another machine sharing the bet). 0 outside free games.
    /// </summary>
    public int seriesBet { get; private set; }

    /// <summary>The bet free games won now are played at: the winning spin's.</summary>
    int wonAtBet => spinBet > 0 ? spinBet : basePanel.totalBet;

    public Vector2 tileSize => _tileSize;

    public bool enable
    {
        get => _enable;
        set
        {
            if (value == _enable) return;
            _enable = value;
            // During auto-spin and free games the panel's buttons are left as they are; but auto-spin switched on
            // during a manual spin finds them disabled, and the spin button must come back to be able to stop it.
            if (!_freeGame && (!_autoSpin || value)) basePanel.SetEnable(value);
        }
    }

    public bool freeGame
    {
        get => _freeGame;
        set
        {
            if (value == _freeGame) return;
            _freeGame = value;
            // Every bonus ends in the free games it has won.
            _inBonus = false;
            basePanel.enableSpin = !value;
            FreeGameValueChangedEvent.Invoke(value);
            if (value) StartFreeGame();
            else EndFreeGame();
        }
    }

    protected override void Start()
    {
        _stateAutoSpin = GetComponent<PXReelAutoSpin>();
        _expandWild = GetComponent<PXExpandWild>() ?? throw new InvalidOperationException($"{gameObject.path} needs a PXExpandWild.");
        _reelAnimation = GetComponent<PXReelsAnimation>() ?? throw new InvalidOperationException($"{gameObject.path} needs a PXReelsAnimation.");
        reels = new PXReel[ReelCount];
        var size = rectTransform.size;
        _tileSize = new Vector2(size.X / ReelCount, size.Y / VisibleRows);
        for (var column = 0; column < ReelCount; column++)
        {
            var go = Instantiate(reel, gameObject);
            var r = go.GetComponent<PXReel>() ?? throw new InvalidOperationException($"The reel template \"{reel.name}\" has no PXReel.");
            r.StartWithSize(_tileSize, column);
            go.rectTransform.localPosition = new Vector3(_tileSize.X * 0.5f + _tileSize.X * column, 0f, 0f);
            // Column 0 ends up last among the reels: drawing order is column 4, 3, 2, 1, 0, then the rest.
            go.SetAsFirstSibling();
            reels[column] = r;
        }
        enable = true;
        if (!ResumeBonus()) ResumeFreeGames();
    }

    /// <summary>
    /// Quitting from a machine keeps what the player has won. A free-game series with spins still to play stays
    /// owed as it is and goes on when the machine next opens.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (_freeGame && freeSpinsOwed > 0) return;
        BankPendingWin();
    }

    const string ExpandWildValue = "expandWild";

    /// <summary>The free spins not yet shown: those left, and the one whose reels still turn.</summary>
    int freeSpinsOwed => (freeGamePanel?.freeSpins ?? 0) + (_enable ? 0 : 1);

    /// <summary>A series under way is owed, its total and the spins still to play, so that a crash or a quit resumes it.</summary>
    void OweFreeGames()
    {
        var key = basePanel.owedKey;
        if (key.Length == 0 || freeGamePanel == null) return;
        var owed = PXGameSettings.instance.owed;
        if (!_freeGame)
        {
            owed.Clear(OwedKind.FreeGames, key);
            return;
        }
        var entry = new OwedEntry { kind = OwedKind.FreeGames, key = key, bet = seriesBet };
        freeGamePanel.Describe(entry, freeSpinsOwed);
        if (PXGameManager.instance is { expandWild: true }) entry.values[ExpandWildValue] = 1f;
        owed.Set(entry);
    }

    /// <summary>
    /// Free games a bonus has awarded are owed from the award on, as the series they will become, so that a crash or
    /// a quit before they start still plays them when the machine opens; starting them puts the series' own entry in
    /// its place. Awards of a bonus played inside free games go to the series under way, which is owed already.
    /// </summary>
    public void OweAwardedFreeGames(int spins, int multiplier, bool expandWild)
    {
        var key = basePanel.owedKey;
        if (key.Length == 0 || _freeGame) return;
        var owed = PXGameSettings.instance.owed;
        if (spins <= 0)
        {
            owed.Clear(OwedKind.FreeGames, key);
            return;
        }
        var entry = new OwedEntry { kind = OwedKind.FreeGames, key = key, spins = spins, multiplier = multiplier, bet = wonAtBet };
        if (expandWild) entry.values[ExpandWildValue] = 1f;
        owed.Set(entry);
    }

    /// <summary>Free games an earlier run left unplayed on this machine start again where they stopped.</summary>
    void ResumeFreeGames()
    {
        var key = basePanel.owedKey;
        if (key.Length == 0 || freeGamePanel == null || PXGameSettings.instance.owed.Get(OwedKind.FreeGames, key) is not { spins: > 0 } entry) return;
        if (PXGameManager.instance != null) PXGameManager.instance.expandWild = entry.values.ContainsKey(ExpandWildValue);
        seriesBet = PlayableBet(entry.bet, key, "free games");
        freeGame = true;
        freeGamePanel.Restore(entry);
        OweFreeGames();
        Services.log.Write($"{key}: {entry.spins} free games of an earlier run go on at a bet of {seriesBet}, {entry.coins} coins won so far.");
    }

    /// <summary>An owed series' or bonus's bet, when this machine offers it; one it does not (a damaged file) plays at the player's bet.</summary>
    int PlayableBet(int bet, string key, string what)
    {
        var panel = basePanel;
        if (bet >= panel.minBet && bet <= panel.minBet * panel.maxStep && bet % Math.Max(1, panel.minBet) == 0) return bet;
        Services.log.Write($"{key}: an earlier run owed {what} at a bet of {bet}, which this machine does not offer; played at the bet of {panel.playerBet} instead.");
        return panel.playerBet;
    }

    /// <summary>The bonus under way, owed from its trigger until its last result shows; none outside a bonus.</summary>
    public OwedBonus? bonus { get; private set; }

    /// <summary>A bonus is triggered: it is owed from here on, with the scatters and the bet that won it.</summary>
    protected void BeginBonus(int scatterCount)
    {
        _inBonus = true;
        bonus = OwedBonus.Begin(basePanel.owedKey, scatterCount, wonAtBet);
    }

    /// <summary>The bonus has shown its last result; what it won is owed by its win alert and its free games now.</summary>
    public void EndBonus()
    {
        bonus?.End();
        bonus = null;
    }

    /// <summary>A bonus an earlier run left under way on this machine opens again where it stood, at the bet that won it.</summary>
    bool ResumeBonus()
    {
        var key = basePanel.owedKey;
        if (OwedBonus.Find(key) is not { } owed) return false;
        spinBet = PlayableBet(owed.bet, key, "bonus");
        _inBonus = true;
        bonus = owed;
        Services.log.Write($"{key}: the bonus of an earlier run goes on at a bet of {spinBet}, {owed.shownSteps.Count()} steps played.");
        ResumeBonus(owed);
        return true;
    }

    /// <summary>Machines with a bonus show it again in the state <paramref name="owed"/> describes and play it on.</summary>
    protected virtual void ResumeBonus(OwedBonus owed) => EndBonus();

    /// <summary>
    /// The entry of the spin button and of every automatic spin. Outside free games the pending win is banked and
    /// the bet taken; with too few coins auto-spin stops and the store opens instead.
    /// </summary>
    public void Spin()
    {
        if (!enable) return;
        if (!_freeGame) basePanel.BankWin();
        var bank = basePanel.coins;
        var bet = _freeGame ? seriesBet : basePanel.totalBet;
        if (bank.bank >= bet)
        {
            if (!_freeGame)
            {
                bank.bank = bank.bank - bet;
                basePanel.AddXP();
            }
        }
        else if (!_freeGame)
        {
            SetAutoSpin(false);
            topPanel.OnTooFewCoins(basePanel);
            return;
        }
        spinBet = bet;
        enable = false;
        _reelAnimation.StopAnimatePlayLines();
        basePanel.win = 0f;
        var sound = PXSoundManager.instance;
        // The last win's jingle makes way for the new spin, so quick spins never pile their sounds up.
        if (_winSound != null) sound?.Stop(_winSound);
        _winSound = null;
        sound?.Play(GameSounds.SpinStart);
        sound?.Play(GameSounds.ReelSpin);
        spinStarted.Invoke(this);
        var speed = GameOptions.instance?.reelSpeed ?? 1f;
        for (var column = 0; column < reels.Length; column++)
            reels[column].Animate(column == reels.Length - 1 ? ReelsStopped : null, speed);
    }

    void ReelsStopped()
    {
        var sound = PXSoundManager.instance;
        sound?.Stop(GameSounds.ReelSpin);
        sound?.Play(GameSounds.SpinStop);
        _expandWild.CheckExpandWild(FindPayLines);
    }

    public void SetAutoSpin(bool value)
    {
        if (_freeGame || value == _autoSpin) return;
        _autoSpin = value;
        _stateAutoSpin?.SwapSpinSprite(basePanel);
        autoSpinChanged.Invoke(value);
        if (value) Spin();
    }

    public PXSymbol CellToSymbol(PXCell cell) => reels[cell.column][cell.row];

    /// <summary>The reels and any expanding wilds have settled: the player may spin again while the result shows.</summary>
    public void FindPayLines()
    {
        enable = true;
        var paylines = new List<PXPayline>();
        PXFindMatchManager.instance!.GetPayLines(lines, CellToSymbol, _freeGame, paylines, _evaluation);
        if (paylines.Count > 0)
        {
            CalculateResult(paylines);
            return;
        }
        spinPriced.Invoke(0f);
        if (_freeGame) OweFreeGames();
        if (_freeGame) FreeGameAutoSpin();
        else AutoSpin();
    }

    /// <summary>Prices the result at the bet its spin was played at, and presents it.</summary>
    public virtual void CalculateResult(List<PXPayline> paylines)
    {
        var lineBet = PXFindMatchManager.LineBet(spinBet, lines.Length);
        var amount = PXFindMatchManager.instance!.WinAmountForPaylines(paylines, lineBet);
        // In turbo every result is shown once, quickly; the pass ends in the same continuation as without it.
        var turbo = GameOptions.instance?.turbo == true;
        var pace = turbo ? PXReelsAnimation.TurboSpeed : PXReelsAnimation.OnePassSpeed;
        if (_freeGame)
        {
            var before = freeGamePanel!.win;
            freeGamePanel.SetWin(amount);
            OweFreeGames();
            Priced(freeGamePanel.win - before);
            _reelAnimation.StartAnimatePlayLines(paylines, FreeGameAutoSpin, pace);
            return;
        }
        basePanel.win = amount;
        Priced(amount);
        if (_autoSpin || turbo) _reelAnimation.StartAnimatePlayLines(paylines, AutoSpin, pace);
        else _reelAnimation.StartAnimatePlayLines(paylines, null);
    }

    /// <summary>
    /// A result was priced: a win under the big-win tiers sounds by its size here; a big one is the celebration's
    /// to sound, tier by tier.
    /// </summary>
    void Priced(float win)
    {
        if (win > 0f && BigWinCelebration.TierOf(win, spinBet) == BigWinTier.None)
        {
            _winSound = GameSounds.Win(win >= spinBet ? WinSize.Line : WinSize.Small, soundTheme);
            PXSoundManager.instance?.Play(_winSound);
        }
        spinPriced.Invoke(win);
    }

    /// <summary>The presentation reached the scatter payline: the machine's bonus starts.</summary>
    internal void StartBonus(int scatterCount)
    {
        if (!_freeGame) _inBonus = true;
        bonusStarted.Invoke(scatterCount);
        BonusGame(scatterCount);
    }

    /// <summary>
    /// Keeps the next automatic spin (of auto-spin or of free games) waiting while something is shown over the
    /// machine, such as a big-win celebration or a reminder; it goes on when the last holder lets go.
    /// </summary>
    public void HoldContinuation(object holder) => _continuationHolds.Add(holder);

    public void ReleaseContinuation(object holder)
    {
        if (!_continuationHolds.Remove(holder) || _continuationHolds.Count > 0 || _heldContinuation is not { } next) return;
        _heldContinuation = null;
        next();
    }

    /// <summary>
    /// While an overlay over the machine shows, no automatic spin starts. One that pays or asks the player
    /// something (<paramref name="stopsAutoSpin"/>) also switches auto-spin off as a bonus does, so that the reels
    /// never turn beneath it by themselves; an ordered auto-spin picks up again once it has gone.
    /// </summary>
    public void WaitWhileShown(Signal<bool> shownChanged, object overlay, bool stopsAutoSpin) => shownChanged.AddListener(shown =>
    {
        if (!shown)
        {
            ReleaseContinuation(overlay);
            return;
        }
        HoldContinuation(overlay);
        if (!stopsAutoSpin || !_autoSpin) return;
        autoSpinInterrupted.Invoke();
        SetAutoSpin(false);
    });

    bool Held(Action continuation)
    {
        if (_continuationHolds.Count == 0) return false;
        _heldContinuation = continuation;
        return true;
    }

    /// <summary>Called once per spin when the presentation reaches the scatter payline. Machines show their bonus.</summary>
    public virtual void BonusGame(int scatterCount) => SetAutoSpin(false);

    /// <summary>Called with true when free games start and false when they end.</summary>
    protected virtual void UpdateFreeGamePanel(bool value)
    {
        if (freeGamePanel == null) return;
        if (value)
        {
            freeGamePanel.win = 0f;
            return;
        }
        if (freeGamePanel.win > 0f) ShowAlert(freeGamePanel.win);
        freeGamePanel.freeSpins = 0;
    }

    protected void AutoSpin()
    {
        if (_freeGame || !_autoSpin || Held(AutoSpin)) return;
        Spin();
    }

    protected void FreeGameAutoSpin()
    {
        if (Held(FreeGameAutoSpin)) return;
        if (freeGamePanel!.freeSpins <= 0)
        {
            freeGame = false;
            return;
        }
        freeGamePanel.freeSpins = freeGamePanel.freeSpins - 1;
        Spin();
        OweFreeGames();
    }

    public void StartFreeGame()
    {
        if (seriesBet <= 0) seriesBet = wonAtBet;
        basePanel.HoldBet(seriesBet);
        // Stored directly: the spin button is out of use meanwhile, so its looks stay as they are.
        _autoSpin = false;
        SetPage(1);
        UpdateFreeGamePanel(true);
        OweFreeGames();
        Tween.DelayedCall(gameObject, FreeGameStartDelay, FreeGameAutoSpin);
    }

    public void EndFreeGame()
    {
        OweFreeGames();
        seriesBet = 0;
        basePanel.HoldBet(0);
        SetPage(0);
        UpdateFreeGamePanel(false);
        if (PXGameManager.instance != null) PXGameManager.instance.expandWild = false;
    }

    internal bool SetPage(int page)
    {
        if (scrollView.currentPage == page) return false;
        scrollView.GoToPage(page);
        return true;
    }

    /// <summary>Pays the free-game total through the reward alert, whose Collect banks it.</summary>
    internal void ShowAlert(float reward) => rewardAlert.AppearWithReward(reward, null);

    /// <summary>
    /// What the player has won and not yet banked goes into the bank: the pending win outside free games, the
    /// series total so far during them. Run when the player leaves the machine or quits.
    /// </summary>
    public void BankPendingWin()
    {
        if (!_freeGame)
        {
            basePanel.BankWin();
            return;
        }
        if (freeGamePanel == null || freeGamePanel.win <= 0f) return;
        var total = freeGamePanel.win;
        freeGamePanel.win = 0f;
        OweFreeGames();
        basePanel.coins.Add(total, animate: false);
    }
}
