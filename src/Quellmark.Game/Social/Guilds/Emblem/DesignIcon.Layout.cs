/*
 * Builds the designer's popup: the preview, four strips of choices and the accept button. The
 * strips start empty, and OnShow refills them at each opening. The popup's own close restores the
 * held emblem, while accept only runs the owner's callback and so keeps the new one.
 */
namespace Quellmark.Game.Social;

public sealed partial class DesignIcon
{
    private readonly Action _accept;
    private readonly IconGuild _IconPreview = new(240);
    private readonly Row ContentBase = new(12), ContentBaseColor = new(12), ContentIcon = new(12), ContentIconColor = new(12);
    private TextButton ButtonSave = null!;

    protected override Widget Build() =>
        GuildPopups.Dimmed(Kit.Popup("Guild_Design_Title", CloseDesignIcon,
                _IconPreview,
                Strip("Guild_Design_Base", ContentBase),
                Strip("Guild_Design_BaseColor", ContentBaseColor),
                Strip("Guild_Design_Icon", ContentIcon),
                Strip("Guild_Design_IconColor", ContentIconColor),
                new Label(Styles.InkCaption, "Guild_Design_Hint").FillWidth(),
                ButtonSave = Kit.Button("Guild_Design_Accept", () => _accept(), ButtonLook.Gold).Wide(480).Named("Guild_Design_Accept")))
            .Named(nameof(DesignIcon));

    /// <summary>
    /// A 120 cell with 14 of padding on both sides takes 148 of the 150 height, and a chosen shape
    /// grows to 144.
    /// </summary>
    private static Widget Strip(string key, Row cells) =>
        new Column(6, new Label(Styles.InkFigure.Sized(30).Left, key).FillWidth(),
            new ScrollView(cells.Padded(8, 14), horizontal: true).FillWidth().Tall(150)).FillWidth();
}
