/*
 * Draws one guild as a button: SetButtonGuild fills the widgets from a ClanModel and keeps it, and
 * a tap hands that model to the guild lobby controller.
 */
namespace Quellmark.Game.Social;

/// <summary>One guild to join: its emblem, name, description, members and padlock. A tap opens its profile.</summary>
public sealed class ButtonGuildJoin : View
{
    private readonly Label _NameGuild = new Label(Styles.InkHeading.Sized(36).Left) { Literal = true }.FillWidth();
    private readonly Label _Description = new Label(Styles.InkCaption.Left) { Literal = true }.FillWidth();
    private readonly Label _NumbersMembers = new(Styles.InkFigure.Sized(30));
    private readonly Picture PadLock = new Picture("kit/lock").Size(52);
    private readonly IconGuild _icon = new(120);

    /// <summary>
    /// Holds the caller's own object, not a copy, so a flag set on it later, such as
    /// is_clan_requested by the list, goes along with the next tap.
    /// </summary>
    public ClanModel clan { get; private set; } = new();

    public ButtonGuildJoin SetButtonGuild(ClanModel guild)
    {
        clan = guild;
        (_NameGuild.Text, _Description.Text) = (guild.clan_name, guild.clan_description);
        _NumbersMembers.Text = $"{guild.members_count}/{guild.max_clan_members}";
        PadLock.Source = guild.clan_is_open ? "kit/unlock" : "kit/lock";
        _icon.Showing(guild);
        Root.Name = $"Guild_{Wire.ToText(guild.clan_id)}";
        return this;
    }

    /// <summary>
    /// The tap reads clan when pressed, not when built, so it opens the guild set last; with no
    /// lobby controller it does nothing.
    /// </summary>
    protected override Widget Build() =>
        new Button(() => NewLobbyGuildController.instance?.OpenProfile(clan),
                new Row(20, _icon, new Column(6, _NameGuild, _Description).Grow(), new Column(6, PadLock, _NumbersMembers)).Fill())
            .FillWidth().Tall(176).Padded(24, 14).Skinned(Skins.Washi);
}
