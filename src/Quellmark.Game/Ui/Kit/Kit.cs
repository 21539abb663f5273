namespace Quellmark.Game.Ui;

/// <summary>The shared pieces that every screen is composed from. Texts are given by key.</summary>
public static class Kit
{
    public static ScreenFrame Screen(string? titleKey, Action? onBack, params ReadOnlySpan<Widget> content) =>
        new(titleKey, onBack, content);

    /// <summary>Without <paramref name="onClose"/> it has no close button.</summary>
    public static PopupFrame Popup(string? titleKey, Action? onClose, params ReadOnlySpan<Widget> content) =>
        new(titleKey, onClose, content);

    /// <summary>A column on a panel, as wide as its parent.</summary>
    public static Column Panel(Skin skin, params ReadOnlySpan<Widget> content) =>
        new Column(16, content).Skinned(skin).Padded(28).FillWidth();

    /// <summary>One washi row of a list.</summary>
    public static Row ListRow(params ReadOnlySpan<Widget> content) =>
        new Row(24, content).Skinned(Skins.Washi).Padded(28, 20).FillWidth();

    /// <summary>A list or grid that takes the rest of its column and scrolls, with room for its cells' edges and badges.</summary>
    public static ScrollView Scroll(Widget content) => new ScrollView(content.Padded(12, 20)).FillWidth().Grow();

    public static TextButton Button(string? key, Action? onPress, ButtonLook look = ButtonLook.Primary) => new(key, onPress, look);

    public static PriceButton PriceButton(string currency, Action? onPress, ButtonLook look = ButtonLook.Buy) =>
        new(currency, onPress, look);

    /// <summary>The medallion of a podium place, each of its own metal: gold, silver, bronze.</summary>
    public static string PodiumMedallion(int place) => $"kit/medallion-{place switch { 1 => "gold", 2 => "silver", _ => "bronze" }}";

    /// <summary>A round medallion with a picture on it, named after the picture.</summary>
    public static Button IconButton(string icon, Action? onPress, float size = 104, string medallion = "indigo") =>
        new Button(onPress, new Picture($"kit/medallion-{medallion}").Size(size), new Picture(icon).Size(size * 0.56f))
            .Size(size).Named(icon);

    public static Button CloseButton(Action? onPress) => IconButton("kit/close", onPress, medallion: "red").Named("Close");

    public static Button BackButton(Action? onPress) => IconButton("kit/back", onPress, size: 116).Named("Back");

    public static Button InfoButton(Action? onPress) => IconButton("kit/info", onPress, size: 76).Named("Info");

    public static Button PlusButton(Action? onPress) => new Button(onPress, new Picture("kit/plus").Size(60)).Size(68).Named("Plus");

    /// <summary>The "something new" mark for its parent's top right corner. It starts hidden.</summary>
    public static Picture RedDot() => new Picture("kit/dot").Size(42).Float(Anchor.TopRight, -8, -8).Named("RedDot").Hidden();

    /// <summary>A short text on a small plaque.</summary>
    public static Label Tag(string? key = null, Skin? skin = null) =>
        new Label(Styles.SmallFigure, key).Padded(24, 5).Skinned(skin ?? Skins.InkTag);

    /// <summary>A gold heading over a rule, for a part of a dark screen.</summary>
    public static Column Section(string key) => new Column(4, new Label(Styles.Section, key).FillWidth(), Divider()).FillWidth();

    public static Widget Divider() => new Widget().FillWidth().Tall(4).Skinned(new SliverSkin(Theme.Bronze.WithAlpha(0.8f)));

    /// <summary>A gold line edged with ink, from side to side.</summary>
    public static Widget Rule() => new Widget().FillWidth().Tall(9).Skinned(new FlatSkin(Theme.Gold, 0, Theme.Ink, 3));

    /// <summary>The game's name on a brush stroke.</summary>
    public static Label Logo() =>
        new Label(Styles.Display.Sized(160), "Kit_GameName") { Gradient = (Theme.Paper, Theme.Gold) }.Size(960, 210).Skinned(Skins.Stroke);

    public static Widget Glow(Rgba color, float size) => new Widget().Size(size).Skinned(new GlowSkin()).Colored(color).Float();

    public static TextInput TextField(string? placeholderKey, int maxLength) =>
        new TextInput(Styles.InkHeading, placeholderKey) { MaxLength = maxLength }
            .FillWidth().Tall(100).Padded(24, 0).Skinned(new FlatSkin(Theme.Paper, 14, Theme.Bronze, 4));

    /// <summary>A button that stays greyed while the field holds nothing but spaces, so that it never looks dead.</summary>
    public static TextButton Button(string key, Action onPress, TextInput needs)
    {
        var button = Button(key, onPress);
        button.Add(new EveryFrame(() => button.Interactable = !string.IsNullOrWhiteSpace(needs.Text)));
        return button;
    }

    public static Slider Slider(Action<float> onChange) =>
        new Slider(new Widget().Tall(18).Skinned(new FlatSkin(Theme.Indigo, 9, Theme.Ink, 5)), new Picture("kit/medallion-red").Size(68))
            .Set(slider => slider.Changed = onChange);

    /// <summary>A popup with a sentence and one button, which removes itself when dismissed, and then says so.</summary>
    public static PopupFrame Notice(string titleKey, string text, Action? dismissed = null)
    {
        PopupFrame? notice = null;
        void Dismiss()
        {
            if (notice is { IsDestroyed: false })
            {
                notice.Destroy();
                dismissed?.Invoke();
            }
        }

        notice = Popup(titleKey, Dismiss, new Label(Styles.InkBody).Saying(text), Button("Kit_Ok", Dismiss));
        return notice.OnLayer(Layers.Information);
    }
}
