namespace Vexhollow.Devevez;

/// <summary>A defender of the player's base, with how many of it are placed.</summary>
public sealed class DefenderCardProcess : BattlePrepCharacterCardProcess
{
    internal Image txt_BackGround = null!;

    public override Character? GetCharacterData(int id) =>
        characterData = ServiceLocator.Get<PlayerGameDataMaster>().GetDefenderDataByStaticID(id);

    public override void UpdateViewById(int id)
    {
        base.UpdateViewById(id);
        if (characterData == null)
            return;

        var maxUnit = MathHelper.CaculateMaxUnitDefender(characterData.Level.Value);
        var currentUnit = ServiceLocator.Get<PlayerBattleData>().GetCountDefenderByID(id);
        unitStatus!.Object.SetActive(true);
        unitStatus.Text = $"{currentUnit}/{maxUnit}";
        txt_BackGround.Color = currentUnit == maxUnit ? Color.Red : Color.White;
    }

    internal static Node Layout(DefenderCardProcess view) =>
        BattlePrepCharacterCardProcess.Layout(view).Children(
            Kit.Pill(Kit.Number("", 18).Into(out view.unitStatus)).Pad(8, 0).At(Anchor.Bottom, 0, 6)
                .Into(out view.txt_BackGround));
}
