using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// The answer to a purchase the coins do not cover: the item shakes, a short low buzz plays and
/// "Not enough coins" shows under it for a moment. Nothing is bought.
/// </summary>
public sealed class NotEnoughCoins : Behaviour
{
    public const string Message = "Not enough coins";

    private const float ShakeTime = 0.35f;
    private const float ShakeWidth = 9;
    private const float ShakeRate = 40;
    private const float NoticeTime = 1.6f;

    /// <summary>The line under the item, shown while the notice lasts.</summary>
    public Label? Notice;

    private Vector3 _home;
    private float _shaking;
    private float _noticed;

    /// <summary>Whether the notice is on screen now.</summary>
    public bool Showing => _noticed > 0;

    public void Refuse(Sound.audio_controller? adc)
    {
        adc?.not_enough_coins_sound();
        if (_shaking <= 0)
            _home = Transform.LocalPosition;
        _shaking = ShakeTime;
        _noticed = NoticeTime;
    }

    public override void OnFrame()
    {
        var dt = Time.UnscaledFrameTime;
        if (_shaking > 0)
        {
            _shaking -= dt;
            var offset = _shaking > 0 ? MathF.Sin(_shaking * ShakeRate) * ShakeWidth * (_shaking / ShakeTime) : 0;
            Transform.LocalPosition = _home + new Vector3(offset, 0, 0);
        }
        if (_noticed > 0)
            _noticed -= dt;
        if (Notice != null)
        {
            Notice.Text = Message;
            Notice.Visible = _noticed > 0;
        }
    }
}
