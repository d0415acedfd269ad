namespace Vexhollow.Devevez;

public interface IRenderData<in TView>
{
    void RenderData(TView view);
}

/// <summary>What the preparation popup does differently for one kind of battle.</summary>
public interface IBattlePrepareData : IRenderData<BattlePrepMainPopup>
{
    BattleMode BattleMode { get; set; }

    /// <summary>Its active preset is the squad that attacks.</summary>
    SquadData SquadData { get; set; }

    ICheckHeroFormation CheckHeroFormation { get; set; }

    void UpdateHeroRequirementText(BattlePrepMainPopup view);
}
