namespace Quellmark.Game.Social;

/// <summary>
/// What guild play is about, in three short explanations, and the game's pages on outside sites. It opens from the
/// guild hub's information button; a page whose address is not set has no button.
/// </summary>
public sealed class SocialScreenController : View
{
    private static readonly (string Key, string Address)[] Pages =
        [("Social_Discord", "discord"), ("Social_Facebook", "facebook"), ("Social_Twitter", "twitter"), ("Social_Youtube", "youtube"), ("Social_Instagram", "instagram")];

    public void InfoArenaBattle() => Inform("Guild_Arena_Explain");

    public void InfoGuildSystem() => Inform("Guild_Guild_Explain");

    public void InfoRaidBattles() => Inform("Guild_Raid_Explain");

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        GuildPopups.Dimmed(Kit.Popup("Social_Title", Close,
            Kit.Button("Social_Guilds", InfoGuildSystem, ButtonLook.Secondary).Wide(560).Named("Social_Guilds"),
            Kit.Button("Social_Raids", InfoRaidBattles, ButtonLook.Secondary).Wide(560).Named("Social_Raids"),
            Kit.Button("Social_Arena", InfoArenaBattle, ButtonLook.Secondary).Wide(560).Named("Social_Arena"),
            new Column(12, [.. Pages.Select(page => PageButton(page.Key, page.Address))])));

    private static void Inform(string key) => PopUpController.instance.Inform(Loc.Text(key));

    private static Widget PageButton(string key, string address) =>
        Kit.Button(key, () => WebLinks.Open(WebLinks.Named(address))).Wide(560).Named(key).Set(button => button.SetActive(WebLinks.IsSet(WebLinks.Named(address))));
}
