namespace Cratewing.Platform.Physics;

public enum BodyKind
{
    /// <summary>Moves by its velocity and falls with gravity.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
