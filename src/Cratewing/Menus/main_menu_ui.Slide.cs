using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>The slide machine: a pressed button slides right over the path markers, opens its page where it stops, and slides home after the page's back button.</summary>
public sealed partial class main_menu_ui
{
    public void play_next_level(int level_number)
    {
        _ = level_number;
        menu_transaction(0);
    }

    public void load_upgrade() => menu_transaction(1);

    public void load_store() => menu_transaction(2);

    public void load_settings() => menu_transaction(3);

    /// <summary>
    /// Starts a button's slide. A press while another slide is under way is ignored: taking it would
    /// stop the first button half-way with its pictures showing and leave two buttons out of place.
    /// </summary>
    public void menu_transaction(int button)
    {
        if (button_number != -1)
            return;
        Transform.GetChild(ChildSlots.MainMenu.Group).SceneObject.SetActive(false);
        ShowSlidePictures(button, true);
        button_number = button;
    }

    public void ui_back_button(int button_num)
    {
        ui_transaction.colided_end = false;
        MenuButton(button_num).GetChild(ChildSlots.MenuButton.Page).SceneObject.SetActive(false);
        refresh_game_data();
    }

    public override void OnPhysicsStep()
    {
        StartParticles();
        OpenPage();
        HideOnFirstMarker();
        HideOthersOnSecondMarker();
        GoHomeAfterEnd();
    }

    private void StartParticles()
    {
        if (tmp_particle || ui_particle_system?.Get<ParticleEffect>() is not { } main)
            return;
        main.Play();
        for (var i = 0; i < 4 && i < ui_particle_system.Transform.ChildCount; i++)
            ui_particle_system.Transform.GetChild(i).SceneObject.Get<ParticleEffect>()?.Play();
        if (main.IsPlaying)
            tmp_particle = true;
    }

    /// <summary>
    /// Moves the sliding button by the frame's time rather than per physics step: steps come at 50 a
    /// second, so at 60 frames a second every sixth frame would stand still and the slide would judder.
    /// The markers are still met at the physics steps.
    /// </summary>
    private void Slide()
    {
        // The play button flies on past the stop; the others wait there for their page's back button.
        if (button_number == 0 || (button_number is >= 1 and <= 3 && !ui_transaction.colided_end))
        {
            var button = MenuButton(button_number);
            var right = Transform.Rotate(Vector2.UnitX, button.Rotation);
            var distance = transaction_animation_speed * Time.FrameTime;
            button.Position += new Vector3(right * distance, 0);
        }
    }

    private void OpenPage()
    {
        if (tmp_fl || !ui_transaction.colided_end)
            return;
        tmp_fl = true;
        switch (button_number)
        {
            case 3:
                MenuButton(3).GetChild(ChildSlots.MenuButton.Page).SceneObject.SetActive(true);
                music_toggle(0);
                sfx_toggle(0);
                fps_toggle(0);
                controller_speed();
                ShowVolumes();
                ShowHoldToFire();
                break;
            case 2:
                MenuButton(2).GetChild(ChildSlots.MenuButton.Page).SceneObject.SetActive(true);
                break;
            case 1:
                upgrade_canvas.SetActive(true);
                upgrade_gun(0);
                upgrade_boost(0);
                upgrade_magnet(0);
                upgrade_laser(0);
                upgrade_shield(0);
                break;
            case 0:
                ld_page.SceneObject.SetActive(true);
                SceneObject.SetActive(false);
                ld_page.lode_level(PlayerData.current_level);
                break;
        }
    }

    private void HideOnFirstMarker()
    {
        if (ui_transaction.colided_1 == 0)
            return;
        ButtonGroup.GetChild(ChildSlots.MainMenu.Hint).SceneObject.SetActive(false);
        Transform.GetChild(ChildSlots.MainMenu.Group).SceneObject.SetActive(false);
        ui_transaction.colided_1 = 0;
    }

    private void HideOthersOnSecondMarker()
    {
        if (ui_transaction.colided_2 == 0)
            return;
        Transform.GetChild(ChildSlots.MainMenu.Group).SceneObject.SetActive(false);
        for (var i = 0; i < 4; i++)
        {
            var button = MenuButton(i);
            if (button.SiblingIndex != ui_transaction.colided_2 - 1)
                button.SceneObject.SetActive(false);
        }
        ui_transaction.colided_2 = 0;
    }

    private void GoHomeAfterEnd()
    {
        if (ui_transaction.colided_3 == 0)
            return;
        if (button_number >= 0)
            SendHome(button_number);
        ui_transaction.colided_3 = 0;
        ui_transaction.colided_2 = 0;
        ui_transaction.colided_1 = 0;
        button_number = -1;
        tmp_fl = false;
    }

    private void SendHome(int button)
    {
        ui_transaction.colided_end = false;
        Transform.GetChild(ChildSlots.MainMenu.Group).SceneObject.SetActive(true);
        ButtonGroup.GetChild(ChildSlots.MainMenu.Hint).SceneObject.SetActive(true);
        for (var i = 0; i < 4; i++)
            MenuButton(i).SceneObject.SetActive(true);
        ShowSlidePictures(button, false);
        MenuButton(button).LocalPosition = _homePositions[button];
    }
}
