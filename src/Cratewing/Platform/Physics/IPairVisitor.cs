namespace Cratewing.Platform.Physics;

/// <summary>Receives candidate pairs from the broad phase; a struct so the calls inline.</summary>
internal interface IPairVisitor
{
    void Visit(int first, int second);
}
