namespace Vexhollow.Devevez;

public interface IScoringManager
{
    ReactiveProperty<float> TotalScore { get; set; }
    ReactiveProperty<int> DisplayerScore { get; set; }
    Dictionary<ScoringTrigger, Action<int>?> TriggerAndActions { get; set; }

    void UpdateComponentScore(string targetComponent, float value);

    void Trigger(ScoringTrigger trigger, int value);
}

/// <summary>A scorer. The scoring table names its class, which is made from the manager and the rule's parameter.</summary>
public interface ICaculateComponentScore
{
    void Active(int value);
}
