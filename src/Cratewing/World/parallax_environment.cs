using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.World;

/// <summary>
/// Drifts its object left at its own speed (the layers' different speeds give the depth); crates on
/// shields and enemy planes also weave up and down about their drift line. A cloud hit by a bullet puffs.
/// </summary>
public sealed class parallax_environment : Behaviour
{
    public float speed;
    public float frequency;
    public float magnitude;
    public bool sin_wave;
    public Vector3 pos;

    // The two axes for the rotation they were last worked out for: most objects never turn, and a sine and
    // cosine or two for each of a level's drifting objects every step add up.
    private bool _axesKnown;
    private int _axesRotationBits;
    private Vector3 _along;
    private Vector3 _across;

    public override void OnFirstFrame()
    {
        if (SceneObject.Tag is not (Tags.ShieldBox or Tags.EnemyPln))
            return;
        pos = Transform.Position;
        sin_wave = true;
    }

    public override void OnPhysicsStep()
    {
        var step = Time.FrameTime;
        var transform = Transform;
        var rotation = BitConverter.SingleToInt32Bits(transform.Rotation);
        if (!_axesKnown || rotation != _axesRotationBits)
        {
            _along = Axis(0);
            _across = Axis(90);
            _axesRotationBits = rotation;
            _axesKnown = true;
        }
        if (sin_wave)
        {
            pos -= _along * step * speed;
            var weave = MathF.Sin((float)Time.Clock * frequency) * magnitude;
            transform.Position = pos + _across * weave;
            return;
        }
        transform.Translate(_along * (-speed * step));
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == Tags.Bullet && SceneObject.Tag == Tags.Cloud && Transform.ChildCount > 0)
            Transform.GetChild(ChildSlots.Effect.First).SceneObject.Get<ParticleEffect>()?.Play();
    }

    /// <summary>The object's own axis turned <paramref name="degrees"/> from its right.</summary>
    private Vector3 Axis(float degrees)
    {
        var r = (Transform.Rotation + degrees) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3(cos, sin, 0);
    }
}
