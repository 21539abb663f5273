namespace Quellmark.Game.LiveOps;

/// <summary>What the sensei wants done, kept in view during a fight.</summary>
public sealed class AdviceBanner : View
{
    private readonly Label _text = new Label(Styles.InkBody.Sized(42).Left).Grow();

    public void Say(string text)
    {
        _text.Text = text;
        SetActive(true);
    }

    protected override Widget Build() =>
        new Row(24, new Bust(PortraitType.Sensei, 170), _text) { IgnoresInput = true }
            .Size(1000, 220).Padded(32, 20).Skinned(Skins.Washi).At(Anchor.Top, y: 150)
            .OnLayer(Layers.FullScreens).With(new AparitionTween()).Hidden();
}

/// <summary>The head of one of the story's people, in a round frame.</summary>
public sealed class Bust : Widget
{
    public Bust(PortraitType who, float size)
    {
        var face = new Picture(Story.PictureOf(who)).Size(size * 1.2f, size * 1.52f).Float(Anchor.Top, y: -0.14f * size);
        AddChild(new Picture("kit/medallion-gold").Size(size));
        AddChild(new Widget(face) { Clips = true, ClipRadius = size * 0.42f }
            .Size(size * 0.84f).Skinned(new FlatSkin(Theme.Indigo, size)));
    }
}
