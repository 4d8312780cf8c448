namespace Cratewing.Platform.Visuals;

/// <summary>
/// An orthographic view of the world centred on its object: <see cref="HalfHeight"/> world units
/// above and below the centre, <see cref="HalfHeight"/> × <see cref="Aspect"/> to each side.
/// </summary>
public sealed class Camera : Behaviour
{
    public float HalfHeight = 5;

    public float Aspect = 16f / 9f;

    public Rgba Background = new(120, 190, 240);

    public float HalfWidth => HalfHeight * Aspect;
}
