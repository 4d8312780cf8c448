using System.Globalization;
using System.Numerics;
using Cratewing.Art;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Worlds;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The level map beside the menu buttons: four pages of five level badges, one page per world, each over
/// that world's island picture along its own road; arrows to page through them and the page number. A
/// badge is an image and a button; its child 0 is the selection ring, child 1 its level number, shown once
/// unlocked. Only the shown page's island is drawn, so an island is not baked before its page is opened.
/// </summary>
internal static class LevelMap
{
    public const int Pages = 4;
    public const int LevelsPerPage = 5;

    private static readonly Vector2 Centre = new(195, -40);
    private static readonly Rgba LockedTag = new(60, 66, 84, 235);
    private static readonly Vector2 PanelSize = new(800, 520);
    private static readonly Vector2 MapSize = new(704, 396);

    public static game_level_management Build(Scene scene, Transform group)
    {
        var panel = MenuKit.Window(scene, group, "Level map", Centre, PanelSize);
        var mapCentre = new Vector2(0, -2);
        var islands = new Image[Pages];
        for (var page = 0; page < Pages; page++)
        {
            islands[page] = SceneKit.Image(scene, panel, WorldBook.All[page].Map, mapCentre, MapSize).Get<Image>()!;
            islands[page].Visible = false;
        }

        var mapObject = scene.Create("game_level_management", panel);
        mapObject.Transform.LocalPosition = new Vector3(mapCentre, 0);
        mapObject.Add(new ScrollView { Size = MapSize, ContentSize = MapSize, Axes = ScrollAxes.None });
        var management = mapObject.Add(new game_level_management());
        for (var page = 0; page < Pages; page++)
        {
            var pageObject = scene.Create($"map_{page + 1}", mapObject.Transform);
            management.map.Add(pageObject.Transform);
            var stops = WorldMaps.Stops[WorldBook.All[page].Map];
            for (var position = 0; position < LevelsPerPage; position++)
                Badge(scene, pageObject.Transform, management, page * LevelsPerPage + position, new Vector2(stops[position].X, stops[position].Y));
            pageObject.SetActive(false);
        }
        islands[0].SceneObject.Add(new ShownPage { Islands = islands, Pages = management.map });
        for (var level = 0; level < Pages * LevelsPerPage; level++)
            management.level_score_star.AddRange(["level_node_unlocked", "level_stars_1", "level_stars_2", "level_stars_3"]);

        var arrowY = mapCentre.Y;
        // An arrow with no page beyond it greys out instead of flipping to the page already shown.
        MenuKit.Round(scene, panel, "button_round_blue", "icon_back", new Vector2(-PanelSize.X * 0.5f + 6, arrowY), 72, () => management.map_switch(2))
            .Add(new InteractableWhen { Condition = () => ShownPage.Of(management.map) > 0 });
        MenuKit.Round(scene, panel, "button_round_blue", "icon_next", new Vector2(PanelSize.X * 0.5f - 6, arrowY), 72, () => management.map_switch(1))
            .Add(new InteractableWhen { Condition = () => ShownPage.Of(management.map) < Pages - 1 });
        var pageLabel = MenuKit.Text(scene, panel, "", new Vector2(0, -PanelSize.Y * 0.5f + 39), 22, MenuKit.SoftInk, bold: true, width: 440);
        pageLabel.Add(new LiveLabel { Text = () => "Map {0} of {1}: {2}", Values = () => [ShownPage.Of(management.map) + 1, Pages, WorldBook.All[ShownPage.Of(management.map)].Title] });
        return management;
    }

    private static void Badge(Scene scene, Transform page, game_level_management management, int level, Vector2 stop)
    {
        var at = new Vector2((stop.X / 1024 - 0.5f) * MapSize.X, (0.5f - stop.Y / 576) * MapSize.Y + 14);
        var badge = SceneKit.Image(scene, page, "level_node_locked", at, new Vector2(96, 96));
        badge.Name = $"level_{level + 1}";
        var button = badge.Add(new Button { OnClick = () => management.select_level(level), Size = new Vector2(96, 96) });
        var ring = SceneKit.Image(scene, badge.Transform, "level_ring", new Vector2(0, -3), new Vector2(96, 96)).Get<Image>()!;
        ring.Visible = false;
        ring.BlocksPresses = false;
        // Every badge is numbered: an unlocked one in its middle, a locked one on a tag under its lock.
        var text = (level + 1).ToString(CultureInfo.InvariantCulture);
        var number = MenuKit.Text(scene, badge.Transform, text, new Vector2(0, -8), 34, Rgba.White, bold: true, width: 80);
        number.Add(new ShownWhen { Condition = () => button.Interactable });
        var tag = SceneKit.Image(scene, badge.Transform, "", new Vector2(0, -40), new Vector2(44, 28), LockedTag);
        tag.Get<Image>()!.BlocksPresses = false;
        tag.Add(new ShownWhen { Condition = () => !button.Interactable });
        var lockedNumber = MenuKit.Text(scene, tag.Transform, text, new Vector2(0, 1), 22, Rgba.White, bold: true, width: 44);
        lockedNumber.Add(new ShownWhen { Condition = () => !button.Interactable });
    }
}
