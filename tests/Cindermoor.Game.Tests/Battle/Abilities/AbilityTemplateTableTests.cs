namespace Cindermoor.Game.Tests;

public sealed class AbilityTemplateTableTests
{
    private const string Header =
        "Id,BehaviourID,BehaviourType,BehaviourValue,Delay,TriggerOn,TriggerParam,BehaviourTarget,TargetParams";

    // Only an empty behaviour id leaves a record out of its template; -1 is an id like any other here.
    [Fact]
    public void AnEmptyBehaviourIdOpensATemplateAndMinusOneIsKeptUnderItsId()
    {
        var table = new AbilityTemplateDatabase();

        table.DeserializeFromCSV($"{Header}\n7,,,,,,,,\n,-1,DealDamage,1,,OnNormalHit,,Enemy,\n,3,Healing,2,0.5,onbehaviourcomplete,-1,,");

        var rows = table[7].Behaviours;
        Assert.Equal([-1, 3], rows.Keys);
        Assert.Equal((BehaviourName.DealDamage, TriggerName.OnNormalHit), (rows[-1].Name, rows[-1].Trigger));
        Assert.Equal((TriggerName.OnBehaviourComplete, -1, 0.5f), (rows[3].Trigger, rows[3].TriggerParam, rows[3].delay));
    }
}
