/*
 * Builds the party editor's screen: five preset tabs, the squad board with its defence button, the
 * scrolling hero storage, the requirement line, the confirm button and the storage filter. Layout
 * is the entry; it calls Page, which calls Tab, Board and Storage, and their Into calls fill the
 * fields that the rest of the class uses. Cards for the storage are not made here, only the
 * inactive prototype that they are copied from. Storage also joins the two fades to the refilling
 * of the list.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattlePrepSelectingPartyPopup
{
    /// <summary>
    /// Tabs are laid out for five presets whatever the player has; LoadTabView walks only as many
    /// as there are presets.
    /// </summary>
    private const int TabCount = 5;
    /// <summary>
    /// Distance between the centres of neighbouring tabs, counted from the middle one: tab 0 stands
    /// at (0 - 5 / 2) * 68 = -136, tab 2 at 0 and tab 4 at 136.
    /// </summary>
    private const float TabSpacing = 68;
    /// <summary>
    /// Length of each fade. A filter change plays one after the other, so it takes about 0.24
    /// seconds.
    /// </summary>
    private const float FadeSeconds = 0.12f;

    /// <summary>
    /// Filled as the tabs are built, so the place in this list is the preset index. LoadTabView
    /// relies on that, because it changes the sibling order of the tabs.
    /// </summary>
    private readonly List<Transform> _tabButton = [];
    private readonly FillterStorageHero _fillterStorageHero = new() { inSelectingParty = true };

    private FormationHeroBattlePrep _formationHero = null!;
    private BattlePrepSelectingPartyUpdateRequirementRemain requirementView = null!;
    /// <summary>
    /// Inactive prototype that AddStorageCard copies; it never shows a hero itself.
    /// </summary>
    private RectTranformWithGhost prepCharacterCard = null!;
    /// <summary>
    /// Parent of the storage cards. Their ghosts go under _storageTeamLayout, which carries the
    /// grid.
    /// </summary>
    private RectTransform _listCardStorageTeam = null!;
    private RectTransform _storageTeamLayout = null!;
    private ScrollView storageScroll = null!;
    internal SceneObject usedDefenseObj = null!;
    internal SceneObject _btnUseAsDefense = null!;

    private Label partyPower = null!;
    private UITimelineController filterTimelineFadeOut = null!;
    private UITimelineController filterTimelineFadeIn = null!;

    [Popup]
    internal static Node Layout(BattlePrepSelectingPartyPopup view) =>
        Kit.Screen(view, "!!CHOOSE_PARTY",
                Kit.Back("ButtonExit").OnClick(view.OnButtonExitClick),
                Kit.TitleBarRow(
                    Kit.Pill(Kit.Amount(Icons.Swords).Named("PartyPower").Into(out view.partyPower)),
                    Kit.RoundButton("ButtonPositionPerk", Icons.Question).OnClick(view.OnButtonPositionPerkClick)),
                view.Page().Size(1232, 616).At(Anchor.Center))
            .OverPrevious().ScreenId("Base:BattlePrep:SelectingParty");

    /// <summary>
    /// Gallery entry that gives the player ten heroes before opening the editor through the battle
    /// preparation popup. Level and star come from the id: 102 gets level 102 % 9 + 1 = 4 and star
    /// 102 % 5 + 1 = 3.
    /// </summary>
    [Gallery("popup-party", Boot = true)]
    private static IEnumerator Sample()
    {
        foreach (var id in (int[])[102, 103, 104, 201, 301, 402, 501, 602, 705, 802])
            ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Add(new Character(id, level: id % 9 + 1, star: id % 5 + 1));
        return BattlePrepMainPopup.SampleThen(popup => popup.OnShowSelectingPartyClick());
    }

    private Node Page() =>
        Kit.Rect("Page",
            Kit.Rect("Tabs", Enumerable.Range(0, TabCount).Select(Tab)).Size(440, 56).At(Anchor.TopLeft, 8, 0),
            Board().Size(440, 548).At(Anchor.BottomLeft),
            Storage().Size(776, 460).At(Anchor.TopRight, 0, -68),
            Node.Of<BattlePrepSelectingPartyUpdateRequirementRemain>(BattlePrepSelectingPartyUpdateRequirementRemain.Layout)
                .Size(500, 72).At(Anchor.BottomRight, -276, 0).Into(out requirementView),
            Kit.Button("ButtonConfirm", "!!CONFIRM").Width(260).At(Anchor.BottomRight).PivotAtCentre()
                .OnClick(OnConfirmClick),
            FillterStorageHero.Layout(_fillterStorageHero).At(Anchor.TopRight, 0, 4));

    /// <summary>Its second child dims it while another preset is shown.</summary>
    private Node Tab(int index) =>
        Kit.Surface($"Preset{index + 1}", Skins.Card(Tone.Main),
                Kit.Title($"{index + 1}", 26).At(Anchor.Center),
                Kit.Picture("Unselected", Skins.Rounded).Tinted(Palette.Well.WithAlpha(0.62f)).Fill())
            .Size(56, 48).At(Anchor.Center, (index - TabCount / 2) * TabSpacing, 0).Configure<Transform>(_tabButton.Add)
            .Pressable().Configure<PressFeedback>(feedback => feedback.PressedScale = 1).OnClick(() => OnButtonTabClick(index));

    /// <summary>
    /// The defence note and the defence button share the bottom of the board. LoadTabView and
    /// OnButtonUseAsDefense switch between them.
    /// </summary>
    private Node Board() =>
        Node.Of<FormationHeroBattlePrep>(FormationHeroBattlePrep.Layout).Into(out _formationHero).Children(
            Kit.Row(Kit.Icon(Icons.Shield, 32), Kit.Title("!!USED_AS_DEFENSE", 20)).Named("UsedAsDefense").Gap(8)
                .At(Anchor.Bottom, 0, 24).Into(out usedDefenseObj),
            Kit.Button("ButtonUseAsDefense", "!!USE_AS_DEFENSE", Tone.Neutral, Icons.Shield).Size(280, 52)
                .At(Anchor.Bottom, 0, 14)
                .OnClick(OnButtonUseAsDefense).Into(out _btnUseAsDefense));

    private Node Storage()
    {
        var list = Kit.GridList("Heroes", BaseCharacterCardView.CardWidth, BaseCharacterCardView.CardHeight,
                Kit.Group("Cards").Into(out _listCardStorageTeam))
            .ContentInto(out _storageTeamLayout).Into(out storageScroll).With<CanvasGroup>();
        // The grid sits on the list's content, where AddStorageCard puts one ghost per card in the
        // same order as storageCards.
        var grid = _storageTeamLayout.GetComponent<GridLayout>()!;
        (grid.Spacing, grid.Padding, grid.Alignment) = (new Vector2(8, 28), new Padding(6, 6, 8, 28), Anchor.TopLeft);

        var storage = Kit.Surface("Storage", Skins.Well,
            list.Fill(new Padding(10, 90, 8, 8)),
            Node.Prototype<BattlePrepCharacterCardProcess>(BattlePrepCharacterCardProcess.Layout).Inactive()
                .Into(out prepCharacterCard),
            Kit.Rect("FadeOut").WithAnimation(out filterTimelineFadeOut, Fade(1, 0)),
            Kit.Rect("FadeIn").WithAnimation(out filterTimelineFadeIn, Fade(0, 1)));
        // The list is refilled only when it has faded out, so the player does not see cards change
        // heroes; OnStorageFadedOut then starts the fade in.
        filterTimelineFadeOut.OnAnimationCompleted += OnStorageFadedOut;
        filterTimelineFadeOut._lockInput = filterTimelineFadeIn._lockInput = false;
        return storage;

        // Both fades act on the list's object, not on the storage panel, so the panel's background
        // stays visible.
        AnimationTrack Fade(float from, float to) => new AnimationTrack("Heroes").On(list.Object).Fade(0, FadeSeconds, from, to);
    }
}
