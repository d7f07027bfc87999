namespace Quillex.Runtime.Controls;

/// <summary>Makes its node a switch, or one choice of a group.</summary>
public sealed class Toggle(ToggleGroup? group = null) : Component, IPointerHandler
{
    private bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>For the toggle's look: raised on every change, also a silent one.</summary>
    public event Action<bool>? Flipped;

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notifies: true);
    }

    public void SetWithoutNotify(bool isOn) => Switch(isOn, notifies: false);

    void IPointerHandler.OnClick()
    {
        if (Node.Get<Button>() is not { Interactable: false })
            IsOn = group is not null || !IsOn;
    }

    private void Switch(bool isOn, bool notifies)
    {
        if (_isOn == isOn)
            return;

        if (isOn)
            group?.Current?.Switch(false, notifies);
        group?.Current = isOn ? this : null;
        _isOn = isOn;
        Flipped?.Invoke(isOn);
        if (notifies)
            Changed?.Invoke(isOn);
    }
}
