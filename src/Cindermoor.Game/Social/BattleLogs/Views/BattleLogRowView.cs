namespace Vexhollow.Devevez;

/// <summary>
/// One battle of a log: the opponent, when it was, who won and the trophies, the opponent's heroes, and for a raid the
/// revenge. The list recycles rows, so each binding replaces the last one's subscription and pictures.
/// </summary>
public sealed partial class BattleLogRowView : RecyclingCell
{
    private const int HeroCards = 5;

    internal Button? buttonRevenge;
    internal Button? buttonOpponentName;
    internal SceneObject textWon = null!;
    internal SceneObject textLose = null!;
    internal Label textGameTrophy = null!;
    internal Label whenThisBattleHappen = null!;
    internal Label textOpponentName = null!;
    internal Label OpponentLevel = null!;
    internal UserAvatar avaLoader = null!;
    internal SceneObject newLogDot = null!;
    internal readonly List<Image> WonLostImageChangeColor = [];
    internal readonly List<BattleLogHeroView> listOpponentHeroes = [];

    private static readonly Color WonColor = Palette.Bright(Tone.Confirm);
    private static readonly Color LostColor = Palette.Bright(Tone.Warning);

    private IDisposable? newLogListener;
    private Image? imageButton;
    private CanvasGroup? effectGrayScaleButton;

    // A row may be given its log while its list is hidden, and go with the list without ever being shown.
    public BattleLogRowView() => Destroyed += () => newLogListener?.Dispose();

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
            var usable = log.revenge_remain > 0;
            revenge.Object.SetActive(!log.isAttackLog);
            revenge.Interactable = usable;
            effectGrayScaleButton?.Grey = !usable;
            if (imageButton is { } face)
                SpriteAtlases.GetSprite(face, SpriteAtlases.MAIN_ATLAS, usable ? "UI_Btn_Red" : "UI_Btn_Unlock");
        }

        textWon.SetActive(log.result);
        textLose.SetActive(!log.result);
        var trophies = Math.Abs(log.trophy);
        textGameTrophy.Text = log.trophy == 0
            ? "0"
            : UIText.Get(log.result ? "!!TROPHY_GAIN" : "!!TROPHY_LOSS", FormatNumberHelper.ConvertToCurrencyNumber(trophies));
        textGameTrophy.Color = log.result ? Color.White : Color.Red;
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
        OpponentLevel.Text = log.opponent.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        whenThisBattleHappen.Text = FormatNumberHelper.ConvertToTimeElapsed(log.start);
        foreach (var (i, card) in listOpponentHeroes.Index())
        {
            card.FillData(i, log.opponent.heroes.ElementAtOrDefault(i));
        }

        avaLoader.LoadAvatar(log.opponent.avatar);
    }

    public void UpdateColor(bool won)
    {
        foreach (var image in WonLostImageChangeColor)
            image.Color = won ? WonColor : LostColor;
    }

    /// <summary>The opponent's name leads nowhere yet; a row that offers it as a button leaves it without effect.</summary>
    public void OnClickButtonOpponentName()
    {
    }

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
        if (buttonRevenge is { } revenge)
        {
            revenge.Clicked.AddListener(OnClickButtonRevenge);
            effectGrayScaleButton = revenge.Object.GetOrAddComponent<CanvasGroup>();
            effectGrayScaleButton.Grey = !revenge.Interactable;
            imageButton = revenge.GetComponent<Image>();
        }

        buttonOpponentName?.Clicked.AddListener(OnClickButtonOpponentName);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        buttonRevenge?.Clicked.RemoveListener(OnClickButtonRevenge);
        buttonOpponentName?.Clicked.RemoveListener(OnClickButtonOpponentName);
        Data.Dispose();
    }
}
