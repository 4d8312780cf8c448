using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// A hit-point bar: shows current / maximum and, when that falls to 2 % or less, triggers its owner's
/// destruction and kill score exactly once.
/// </summary>
public sealed class helth_bar : Behaviour
{
    /// <summary>At or below this share of the maximum the owner is destroyed.</summary>
    public const float DestroyedAt = 0.02f;

    public const int BoxScore = 10;
    public const int BalloonScore = 5;
    public const int BossScore = 50;
    public const int EnemyPlaneScore = 20;

    /// <summary>The bar picture; none on a balloon, whose bar only counts.</summary>
    public Image? helth_bar_image;

    /// <summary>The last ratio current / maximum.</summary>
    public float calculation;

    // The owner, by kind; only the one matching the bar's owner is set.
    public SceneObject? player_plane;
    public SceneObject? box;
    public SceneObject? enemy_sp;
    public SceneObject? enemy_plane;
    public SceneObject? ballon;

    public bool player_called_onece;
    public bool box_called_onece;
    public bool ballon_called_onece;
    public bool enemy_called_onece;
    public bool enemy_plane_called_onece;

    public override void OnFirstFrame()
    {
        var grandparent = Transform.Parent?.Parent?.SceneObject;
        switch (SceneObject.Tag)
        {
            case Tags.PlayerHelthBar:
                player_plane = grandparent;
                player_called_onece = false;
                break;
            case Tags.BoxHelthBar:
                box = grandparent;
                box_called_onece = false;
                break;
            case Tags.Ballon:
                ballon = SceneObject;
                ballon_called_onece = false;
                break;
            case Tags.EnemyHelthBar:
                enemy_sp = grandparent;
                enemy_called_onece = false;
                break;
            default:
                if (grandparent is { Tag: Tags.EnemyPln })
                {
                    enemy_plane = grandparent;
                    enemy_plane_called_onece = false;
                }
                break;
        }
    }

    public void helth_bar_update(int helth_reduced_number, int total_helth_number)
    {
        calculation = (float)helth_reduced_number / total_helth_number;
        if (calculation <= DestroyedAt)
            DestroyOwner();
        if (SceneObject.Tag != Tags.Ballon && helth_bar_image != null)
            helth_bar_image.FillAmount = calculation;
    }

    private void DestroyOwner()
    {
        if (Live(box) is { Tag: Tags.Box } crate && !box_called_onece)
        {
            box_called_onece = true;
            SwitchOffArea(crate);
            player_score.gen_score += BoxScore;
            crate.Get<box_machanic>()?.got_shoot_box();
        }
        if (Live(player_plane) is { } plane && !player_called_onece)
        {
            player_called_onece = true;
            plane.Get<player_behavour_machanic>()?.player_explod();
        }
        if (Live(ballon) is { } balloon && !ballon_called_onece)
        {
            ballon_called_onece = true;
            player_score.gen_score += BalloonScore;
            balloon.Get<ballon_machanic>()?.ballon_explod();
        }
        if (Live(enemy_sp) is { Tag: Tags.EnemySp } boss && !enemy_called_onece)
        {
            enemy_called_onece = true;
            SwitchOffArea(boss);
            player_score.gen_score += BossScore;
            boss.Get<enemy_beahvour>()?.enemy_explod();
        }
        if (Live(enemy_plane) is { } plane2 && !enemy_plane_called_onece)
        {
            enemy_plane_called_onece = true;
            SwitchOffArea(plane2);
            player_score.gen_score += EnemyPlaneScore;
            plane2.Get<enemy_plane>()?.enemy_explod();
        }
    }

    // An owner destroyed in the meantime is left alone rather than scored or called.
    private static SceneObject? Live(SceneObject? owner) => SceneObject.Exists(owner) && !owner!.IsDestroying ? owner : null;

    private static void SwitchOffArea(SceneObject owner)
    {
        if (owner.Get<BoxArea>() is { } area)
            area.Enabled = false;
    }
}
