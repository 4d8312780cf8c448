namespace Cratewing.Platform.Widgets;

/// <summary>
/// An on/off switch flipped by a click. Two of its children are its pictures: the on picture is active
/// while it is on and the off picture while it is off.
/// </summary>
public sealed class Toggle : Clickable
{
    private bool _isOn;

    /// <summary>Child index of the picture shown while on; -1 for none.</summary>
    public int OnPictureChild;

    /// <summary>Child index of the picture shown while off; -1 for none.</summary>
    public int OffPictureChild = 1;

    public Action<bool>? OnChanged;

    /// <summary>Setting it to a new value shows the matching picture and calls <see cref="OnChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public override void OnCreate() => ShowPictures();

    protected override void Click() => IsOn = !_isOn;

    private void Set(bool on, bool notify)
    {
        if (on == _isOn)
            return;
        _isOn = on;
        ShowPictures();
        if (notify)
            OnChanged?.Invoke(on);
    }

    private void ShowPictures()
    {
        // A toggle set up in an object initialiser has no object yet; its creation shows the pictures.
        if (!Exists)
            return;
        Show(OnPictureChild, _isOn);
        Show(OffPictureChild, !_isOn);
    }

    private void Show(int child, bool active)
    {
        if (child >= 0 && child < Transform.ChildCount)
            Transform.GetChild(child).SceneObject.SetActive(active);
    }
}
