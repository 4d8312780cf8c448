namespace Cratewing.Platform.Physics;

/// <summary>A pair of areas in contact, and the step that last saw them overlap.</summary>
internal struct ContactRecord
{
    public Area First;
    public Area Second;
    public long SeenInStep;
}
