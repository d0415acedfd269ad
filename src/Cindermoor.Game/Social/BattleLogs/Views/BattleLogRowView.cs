namespace Vexhollow.Devevez;

/// <summary>
/// One battle of a log: the opponent, when it was, who won and the trophies, the opponent's heroes, and for a raid the
/// revenge. The list recycles rows, so each binding replaces the last one's subscription and pictures.
/// </summary>
public sealed partial class BattleLogRowView : RecyclingCell
{
    private const int HeroCards = 5;

    internal Button? buttonRevenge;
    internal SceneObject textWon = null!;
    internal SceneObject textLose = null!;
    internal Label textGameTrophy = null!;
    internal Label whenThisBattleHappen = null!;
    internal Label textOpponentName = null!;
    internal Label OpponentLevel = null!;
    internal UserAvatar avaLoader = null!;
    internal SceneObject newLogDot = null!;
    internal Image resultStrip = null!;
    internal readonly List<BattleLogHeroView> listOpponentHeroes = [];

    private static readonly Color WonColor = Palette.Bright(Tone.Confirm);
    private static readonly Color LostColor = Palette.Bright(Tone.Warning);

    private IDisposable? newLogListener;

    public ReactiveProperty<BattleLogData?> Data { get; } = new();

    public void SetData(BattleLogData? log)
    {
        Data.Value = log;
        if (log is null)
        {
            return;
        }

        if (buttonRevenge is { } revenge)
        {
            revenge.Object.SetActive(!log.isAttackLog);
            revenge.SetUsable(log.revenge_remain > 0);
        }

        textWon.SetActive(log.result);
        textLose.SetActive(!log.result);
        var trophies = Math.Abs(log.trophy);
        textGameTrophy.Text = log.trophy == 0
            ? "0"
            : UIText.Get(log.result ? "!!TROPHY_GAIN" : "!!TROPHY_LOSS", FormatNumberHelper.ConvertToCurrencyNumber(trophies));
        textGameTrophy.Color = log.result ? Color.White : LostColor;
        newLogListener?.Dispose();
        newLogListener = log.NewLog.Subscribe(newLogDot.SetActive);
        SetDataOpponent();
        UpdateColor(log.result);
    }

    public void SetDataOpponent()
    {
        if (Data.Value is not { } log)
        {
            return;
        }

        textOpponentName.Text = log.opponent.name;
        OpponentLevel.Text = UIText.Get("!!LEVEL_SHORT", log.opponent.level);
        whenThisBattleHappen.Text = FormatNumberHelper.ConvertToTimeElapsed(log.start);
        foreach (var (i, card) in listOpponentHeroes.Index())
        {
            card.FillData(i, log.opponent.heroes.ElementAtOrDefault(i));
        }

        avaLoader.LoadAvatar(log.opponent.avatar);
    }

    public void UpdateColor(bool won) => resultStrip.Color = won ? WonColor : LostColor;

    /// <summary>The preparation asks for the raider by the place of this battle in the defence log.</summary>
    public void OnClickButtonRevenge()
    {
        if (Data.Value is not { isAttackLog: false } || ServiceLocator.Find<SquadData>() is not { } squad)
        {
            return;
        }

        object[] data = [new BattlePrepDataBattle(BattleMode.PVP, squad), DataIndex];
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<BattlePrepMainPopup>(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonRevenge?.Clicked.AddListener(OnClickButtonRevenge);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        buttonRevenge?.Clicked.RemoveListener(OnClickButtonRevenge);
        newLogListener?.Dispose();
        Data.Dispose();
    }
}
