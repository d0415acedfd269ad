using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class BattleHudTests : GameTest
{
    // A raid opens on what the player does, in the player's language, and the rival's name as the rival chose it, markup
    // and all; the count of waves over the board is in the player's language too.
    [Theory]
    [InlineData(GameLanguage.EN, "ATTACKING", "WAVE")]
    [InlineData(GameLanguage.VI, "ĐANG TẤN CÔNG", "ĐỢT")]
    public void TheRaidsOpeningLineAndTheWavesAreInThePlayersLanguage(GameLanguage language, string attacking, string wave)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!BATTLE_ATTACKING,{attacking}\n!!BATTLE_WAVE,{wave}",
        });
        Step();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetPreviewData.userName = "<b>Quillon";

        Assert.Equal($"<color=#F9E755>{attacking}</color> <noparse><</noparse>b>Quillon", BattleHud.AttackingLine);
        Assert.Equal($"{wave} <color=white>2/3</color>", BattleHud.WaveLine(1, 3));
    }
}
