namespace Cratewing.Tests.Record;

/// <summary>PlayerData and the record services are process-wide, so their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerDataCollection
{
    public const string Name = "PlayerData";
}
