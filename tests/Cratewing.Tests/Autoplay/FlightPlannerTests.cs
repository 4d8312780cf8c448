using System.Numerics;
using Cratewing.Autoplay;

namespace Cratewing.Tests.Autoplay;

public class FlightPlannerTests
{
    private static readonly ViewBox View = new(0, 20, -5, 5);

    private static Sighting Shot(Vector2 at) => new(SightingKind.Hazard, at, Vector2.Zero, new Vector2(0.25f), 1, 0.45f);

    private static Vector2 Plan(params Sighting[] sightings) => new FlightPlanner().Plan(sightings, new Vector2(14, 0), View, View, 4);

    [Fact]
    public void A_shot_on_the_way_to_a_spot_puts_the_plane_off_it_though_it_is_far_from_every_spot()
    {
        // A shot on the plane drives it to the grid at the left; the plane's own spot is right of the grid.
        var onThePlane = Shot(new Vector2(14, 0));
        var chosen = Plan(onThePlane);
        Assert.True(chosen.X < 9, $"chose {chosen}");

        // A shot halfway there, well clear of the grid's columns, makes that spot a worse choice.
        var halfway = (new Vector2(14, 0) + chosen) / 2;
        var detour = Plan(onThePlane, Shot(halfway));

        Assert.NotEqual(chosen, detour);
        Assert.True(Vector2.Distance(detour, chosen) > 0.5f, $"chose {detour} after {chosen}");
    }

    [Fact]
    public void A_target_anywhere_ahead_of_a_spot_is_worth_lining_up_with()
    {
        var target = new Sighting(SightingKind.Target, new Vector2(19, 3.2f), Vector2.Zero, new Vector2(0.5f), 2, 0.7f);
        var chosen = Plan(Shot(new Vector2(14, 0)), target);

        Assert.InRange(chosen.Y, 3.2f - 0.45f, 3.2f + 0.45f);
    }
}
