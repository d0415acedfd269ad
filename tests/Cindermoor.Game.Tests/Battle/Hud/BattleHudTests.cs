using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleHudTests : GameTest
{
    // A raid opens on what the player does, in the player's language, and the rival's name as the rival chose it, markup
    // and all.
    [Theory]
    [InlineData(GameLanguage.EN, "ATTACKING")]
    [InlineData(GameLanguage.VI, "ĐANG TẤN CÔNG")]
    public void TheRaidsOpeningLineIsInThePlayersLanguage(GameLanguage language, string attacking)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!BATTLE_ATTACKING," + attacking,
        });
        Step();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetPreviewData.userName = "<b>Quillon";

        Assert.Equal($"<color=#F9E755>{attacking}</color> <noparse><</noparse>b>Quillon", BattleHud.AttackingLine);
    }
}
