namespace Quellmark.Game.Social;

/// <summary>The guild screens' popups: one over a dimmed screen, and a question with a way out and a way on.</summary>
public static class GuildPopups
{
    public static Widget Dimmed(PopupFrame popup) =>
        new Widget(popup).Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.6f))).Blocking().Hidden();

    public static Widget Confirm(string title, string text, Action close, Action confirm) =>
        Dimmed(Kit.Popup(title, close,
            new Label(Styles.InkBody, text).FillWidth(),
            new Row(20, Kit.Button("Guild_Cancel", close, ButtonLook.Secondary).Small(300), Kit.Button("Guild_Confirm", confirm).Small(300).Named("Guild_Confirm"))));
}
