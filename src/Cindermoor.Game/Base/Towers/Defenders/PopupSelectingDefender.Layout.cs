/*
 * Builds the control tree of the popup and opens it with sample data for the gallery. Layout
 * stores the controls in the view's fields, which FillData and the list callbacks then rely on.
 * The samples go through the same argument array as any other opening, once for troops and once
 * for the boss.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupSelectingDefender
{
    /// <summary>
    /// EmptyCard and SelectedCard share one 176 by 160 area, so only one of them should be active
    /// at a time; the selected card starts inactive, as does the sub screen, which Open turns on.
    /// The list is 200 high and its rows are 160, so one whole row shows with part of the next.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupSelectingDefender view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.OnClose),
                Kit.Row(
                        Kit.Rect("Chosen",
                                Kit.Well(Kit.Icon(Icons.Plus, 56)).Named("EmptyCard").Size(176, 160).Into(out view.emptyCard),
                                Node.Of<BattlePrepCharacterCardProcess>(BattlePrepCharacterCardProcess.Layout).Pressable()
                                    .Configure<CharacterCardData>(card => view.selectedCard = card).Named("SelectedCard").At(Anchor.Center)
                                    .Inactive())
                            .Size(176, 160),
                        Kit.Column(
                                Kit.Row(Kit.Icon(null, 40).Named("Header").Into(out view.header), Kit.Caption().Into(out view.txtType)).Gap(8),
                                Kit.Row(Kit.Title("", 28).Into(out view.txtUnitName),
                                        Kit.RoundButton("Info", Icons.Info).Into(out view.infoButton))
                                    .Gap(8),
                                Kit.Rect("BuffHolder", Node.Of<SelectBuffPanel>(SelectBuffPanel.Layout).Into(out view.buffPanel))
                                    .Size(600, 72).Into(out view.buffHolder))
                            .Gap(8).Align(Anchor.Left).Width(600))
                    .Gap(24),
                Node.Of<FillterStorageHero>(FillterStorageHero.Layout).Into(out view.filter),
                Kit.Well(Kit.Rect("CandidatesRoom", Kit.Recycler("Candidates", Axis.Vertical,
                                Node.Prototype<List4CharacterCardData>(List4CharacterCardData.Layout).Into(out view.rowTemplate))
                            .Into(out view.list).Size(480, 200)).Size(480, 200))
                    .Pad(8),
                Kit.Button("Select", "!!CONFIRM").OnClick(view.OnSelect),
                Kit.Group("SubScreen").With(out view.subScreen).Inactive())
            .FrameSize(1200).TitleInto(out view.txtTitle).ScreenId("Base:SelectDefender");

    [Gallery("popup-select-defender", Boot = true)]
    private static void Sample() => Defenders();

    [Gallery("popup-select-defender-filter", Boot = true, Seconds = 1)]
    private static IEnumerator Filtering()
    {
        // The popup has to exist and be filled before its filter can open, hence the short wait
        // between the two steps.
        var popup = Defenders();
        yield return Wait.Seconds(0.1f);
        popup.filter.OpenFilter();
    }

    /// <summary>
    /// The array follows the order in which FillData unpacks it: standing id, candidates, kind,
    /// request handler, cell index. The first troop is passed as the one standing, so it starts on
    /// the separate card and is left out of the list; the troop list must therefore not be empty.
    /// </summary>
    private static PopupSelectingDefender Defenders()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.ResetDefender();
        return UIGallery.Popup<PopupSelectingDefender>(new object[]
        {
            master.listDefender[0].StaticId, master.listDefender, DefenderPopupType.DEFENDER,
            ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>(), 1343,
        });
    }

    [Gallery("popup-select-boss", Boot = true)]
    private static void Boss()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // An id of -1 opens the popup with the empty card, and the BOSS kind shows the buff panel.
        // FillData casts the candidates to List<Character>, which ToList satisfies.
        UIGallery.Popup<PopupSelectingDefender>(new object[]
        {
            -1, master.listCharacter.ToList(), DefenderPopupType.BOSS, ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>(), 1343,
        });
    }
}
