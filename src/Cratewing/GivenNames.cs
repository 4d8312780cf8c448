using System.Diagnostics.CodeAnalysis;

// The game's given vocabulary, exempt from the .NET naming rule in .editorconfig. The types listed by
// type keep the names the game's design gives them and their members (lower_snake_case, misspellings
// and all): the save file, the settings keys, the level data and the scenes refer to them. The template
// holders' fields carry the given tag and level-data names; the members listed one by one are given
// names inside types of our own. Everything else is .NET-named, and a break fails the build.

// Cratewing.Craft
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.bullet_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.co_pilot", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.coin_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.direct_player_control", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.helth_bar", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.helth_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.joystick", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.laser_bullet", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.laser_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.magnet_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.plane_controller", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.player_behavour_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.player_coin_collect", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.player_plane_basic_info", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.player_plane_power_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.player_score", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.power_active_light", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.shield_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.shooting", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.ultra_boost_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Craft.ultra_boost_power", Justification = "given name")]

// Cratewing.Enemies
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.ballon_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.box_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.enemy_beahvour", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.enemy_bullet_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.enemy_missile_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.enemy_plane", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.missile_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.small_enemy_ballon", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Enemies.special_power_generator", Justification = "given name")]

// Cratewing.Level
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Level.level_design", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Level.level_design_ch_1_le_2", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Level.loading_page", Justification = "given name")]

// Cratewing.Menus
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.alpha_button", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.fuel_machanic", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.game_level_management", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.main_menu_ui", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.play_time_and_fuel", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.rate_game", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.store_shop_menu", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.target_framerate", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.ui_score_bar", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Menus.ui_transaction", Justification = "given name")]

// Cratewing.Record
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Record.PlayerData", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Record.game_data", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Record.save_system", Justification = "given name")]

// Cratewing.Sound
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Sound.audio_controller", Justification = "given name")]

// Cratewing.World
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.alart_alarm", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.bullet_distroyer", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.calibrate_with_main_camera", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.child_destroyer", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.end_", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.object_pool", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.parallax_environment", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.screen_shake", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.World.start_", Justification = "given name")]

// Template holders and level data: fields named after the given tags and level-data keys
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Scenes.Craft.PickupTemplates", Justification = "given tag names")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Scenes.Enemies.EnemyTemplates", Justification = "given tag names")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Cratewing.Scenes.Levels.LevelSettings", Justification = "given tag names")]

// Given members of our own types
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Enemies.BossVolleys.shoot", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Enemies.BossVolleys.shoot_2", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Enemies.BossVolleys.shooting_mode_1", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Enemies.BossVolleys.shooting_mode_2", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Cratewing.Record.OldRecordMigration.update_old_database(Cratewing.Record.game_data)", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Menus.MusicPlayer.adc", Justification = "given name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Cratewing.Menus.ReplayViewing.adc", Justification = "given name")]
