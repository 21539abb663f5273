namespace Quellmark.Game.Economy;

/// <summary>One slot of a bundle, or one choice in the picker's list: a prompt while empty, else the reward and a change mark.</summary>
public sealed class SelectRewardBundleElement(BundleCustomizablePopUp? picker = null, float size = 132, bool choice = false) : View
{
    private readonly ButtonRewardVIP _button_reward_vip = new(size);
    private Widget _select_element = null!, _icon_refresh = null!, _selected = null!;
    private int _position;

    public BundleElement _bundle { get; private set; } = new();

    public bool IsSelected => _selected.ActiveSelf;

    public void SetData(BundleElement bundle, int position)
    {
        _ = Root;
        (_bundle, _position) = (bundle, position);
        _select_element.SetActive(bundle.IsEmpty);
        _icon_refresh.SetActive(!bundle.IsEmpty);
        _button_reward_vip.SetActive(!bundle.IsEmpty);
        if (!bundle.IsEmpty && bundle._reward is { } reward)
        {
            _button_reward_vip.SetReward(reward);
        }
    }

    public void SetDataFromPopup(BundleElement bundle, int position)
    {
        SetData(bundle, position);
        _icon_refresh.SetActive(false);
        SetFalsePress();
    }

    public void SetDataFromList(BundleElement bundle, int position) => SetDataFromPopup(bundle, position);

    public void RefreshFromPopup(BundleElement bundle) => SetData(bundle, _position);

    public void Press(int position)
    {
        picker?.PressFromMain(this, position);
        _selected.SetActive(true);
    }

    public void PressFromList()
    {
        picker?.PressFromList(this, _bundle);
        _selected.SetActive(true);
    }

    public void SetFalsePress() => _selected.SetActive(false);

    protected override Widget Build()
    {
        // The whole slot is one button: its reward picks or changes the choice rather than explain itself.
        _button_reward_vip.Root.IgnoresInput = true;
        var look = new Widget(
            _select_element = new Column(4, new Picture("kit/plus").Size(size * 0.4f), new Label(Styles.Caption.In(Theme.PaleGold), "BundleCustomization_Choose"))
                .Size(size).Skinned(Skins.Well),
            // The whole slot is one button: its reward picks or changes the choice rather than explain itself.
            _button_reward_vip.Root.Hidden(),
            _icon_refresh = new Picture("kit/refresh").Size(size * 0.3f).Float(Anchor.TopRight, 6, 6).Hidden(),
            _selected = new Widget().Size(size + 12).Skinned(new FlatSkin(Rgba.Clear, 14, Theme.Gold, 6)).Float().Hidden());
        return new Widget(new Button(Tapped, look).Named(choice ? "BundleChoice" : "BundleSlot"));
    }

    private void Tapped()
    {
        if (choice)
        {
            PressFromList();
        }
        else
        {
            Press(_position);
        }
    }
}
