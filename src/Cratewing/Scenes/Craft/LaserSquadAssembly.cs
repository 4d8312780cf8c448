using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The laser squad: it parks off the left edge of the view, flies in above the plane's lane to fire
/// from its four muzzles and flies back. The co-pilot starts where it parks and flies into formation.
/// </summary>
public static class LaserSquadAssembly
{
    public static readonly Vector3 Parking = new(FlightBounds.Stick.Left - 3.4f, 1.5f, 0);
    public static readonly Vector3 Firing = new(FlightBounds.Stick.Left + 1.3f, 2.3f, 0);

    public static SceneObject Place(Scene scene, CraftHud hud)
    {
        var parking = scene.Create("squad_parking");
        parking.Transform.Position = Parking;
        var firing = scene.Create("squad_firing");
        firing.Transform.Position = Firing;

        var squad = scene.Create("special_gun");
        squad.Transform.Position = Parking;
        // The squad chosen in the store; the level's record is the one the menu saved.
        var look = SquadLook.Of(PlayerData.current_special_gun);
        var size = PictureSize.InWorld(look.Picture);
        squad.Add(new Sprite { Picture = look.Picture, Size = size, Order = 27, Tint = look.Tint });
        var muzzles = new Transform[4];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = scene.Create("squad_muzzle", squad.Transform);
            muzzle.Transform.LocalPosition = new Vector3(size.X * 0.45f, size.Y * (0.36f - i * 0.24f), 0);
            muzzles[i] = muzzle.Transform;
        }
        var ready = new SceneObject("squad_ready");
        var sparkle = ready.Add(new ParticleEffect { Kind = "sparkle", Loop = true, Size = 0.8f });
        var glow = ready.Add(new Image { Picture = "glow", Size = new Vector2(150, 150), Tint = new Rgba(255, 240, 150, 110), Visible = false, BlocksPresses = false });
        ready.Add(new ReadyGlow { Glow = glow, Effect = sparkle });
        var laser = squad.Add(new laser_machanic
        {
            gun_position = muzzles,
            active_position = firing.Transform,
            deactive_positon = parking.Transform,
            laser_button = hud.Laser,
            sqad_icon_particle_system = ready,
        });
        hud.Laser.OnClick = laser.laser_shoot;
        var uses = CraftHud.Readout(scene, hud.Laser);
        uses.SceneObject.Add(new LaserUsesLabel { Squad = laser, Label = uses });
        return squad;
    }
}
