namespace Quellmark.Game.Progression;

/// <summary>A panel that rises over the armory when shown. A tap beside it asks for it to be closed.</summary>
public sealed class Drawer : Widget
{
    private const float Rise = 400;
    private const float RiseSeconds = 0.35f;

    public Drawer(string titleKey, Action onClose, params ReadOnlySpan<Widget> content)
    {
        var panel = new Column(14, [Kit.Section(titleKey), .. content]).Wide(620).Padded(36).Skinned(Skins.Indigo).Blocking();
        panel.AddChild(Kit.CloseButton(onClose).Float(Anchor.TopRight, -30, -30));
        AddChild(panel.At(Anchor.Bottom, y: ScreenFrame.FooterHeight + 60));
        Tapped = onClose;
        this.Fill().Skinned(Skins.Scrim).OnLayer(Layers.FullScreens).Hidden();
        Add(new WhenShown(() =>
        {
            panel.KillTweens();
            panel.Offset = new Vector2(0, -Rise);
            panel.MoveTo(0, 0, RiseSeconds);
        }));
    }
}
