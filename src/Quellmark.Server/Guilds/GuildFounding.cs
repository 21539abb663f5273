/*
 * Answers three requests about a guild's identity: whether a name is free, founding a guild, and
 * editing one. Founding and editing follow one path: malformed numbers throw a refusal, then a
 * chain of checks picks a result code, and only the code for success goes on to spend magatamas
 * and write to the store. An ordinary failure therefore returns its code with nothing paid or
 * changed. The name check reserves nothing, so founding tests the name again.
 */
using Quellmark.Server.Gates;

namespace Quellmark.Server;

/// <summary>Founding a guild, checking a name, and changing a guild's name, emblem and terms.</summary>
internal static class GuildFounding
{
    private const int Done = 1;
    private const int Failed = 0;
    private const int NameTaken = 2;
    private const int TooFewMagatamas = 3;
    private const int AlreadyInGuild = 4;

    /// <summary>
    /// A name that cannot be used gets the same answer as a taken one, since CleanName returns null
    /// for it.
    /// </summary>
    [Endpoint("is_available_clan_name")]
    private static IsAvailableClanNameModel IsAvailable(Account account, string name) => new()
    {
        code = GuildRules.CleanName(name) is { } clean && !account.Visit.Store.GuildNameTaken(GuildRules.Fold(clean), 0)
            ? Done
            : NameTaken,
    };

    [Endpoint("create_clan")]
    private static CreateClanModel Create(
        Account account, string name, string description, int is_open, int id_clan_base_logo, int id_clan_icon_logo,
        int red_icon, int green_icon, int blue_icon, int red_base, int green_base, int blue_base)
    {
        FeatureGate.Guilds.Require(account);
        GuildRules.CheckEmblem(id_clan_base_logo, id_clan_icon_logo, red_icon, green_icon, blue_icon, red_base, green_base, blue_base);
        Refusal.UnlessWithin(is_open, 0, 1, "is_open");
        // Held before membership is read, under the same key that joining a guild takes, so that
        // the check below and the AddMember that relies on it belong to one hold.
        account.Hold(Guilds.HeldMember(account.Id));
        var store = account.Visit.Store;
        var (cleanName, cleanDescription) = (GuildRules.CleanName(name), GuildRules.CleanDescription(description));
        // The first case that applies decides the code: with 79 magatamas and a taken name the
        // answer is NameTaken, and only with a free name TooFewMagatamas, as the price is 80.
        var code = store.FindMember(account.Id) is not null ? AlreadyInGuild
            : cleanName is null || string.IsNullOrEmpty(cleanDescription) ? Failed
            : store.GuildNameTaken(GuildRules.Fold(cleanName), 0) ? NameTaken
            : account.Count(Goods.Magatamas) < GuildRules.CreatePrice ? TooFewMagatamas
            : Done;
        if (code != Done)
        {
            return new CreateClanModel { code = code };
        }

        account.Spend(Goods.Magatamas, GuildRules.CreatePrice);
        var guild = new GuildRow
        {
            Name = cleanName!,
            Description = cleanDescription!,
            IsOpen = is_open == 1,
            BaseLogo = id_clan_base_logo,
            IconLogo = id_clan_icon_logo,
            RedIcon = red_icon,
            GreenIcon = green_icon,
            BlueIcon = blue_icon,
            RedBase = red_base,
            GreenBase = green_base,
            BlueBase = blue_base,
            Founded = Store.Milliseconds(account.Now),
        };
        // The store gives the id, which the leader's row and the lobby view both need, so the
        // guild is created first.
        guild.Id = store.CreateGuild(guild);
        store.AddMember(guild.Id, account.Id, (int)GuildRole.Leader, account.Now);
        account.NoteSharedChange();
        return new CreateClanModel { code = Done, clan_lobby_info = GuildViews.Lobby(account, guild, GuildRole.Leader) };
    }

    /// <summary>An empty name or description leaves it as it is; a new name costs magatamas.</summary>
    [Endpoint("change_clan_settings")]
    private static ChangeClanSettingsModel Change(
        Account account, string description, int is_open, string name, int id_clan_base_logo, int id_clan_icon_logo,
        int red_icon, int green_icon, int blue_icon, int red_base, int green_base, int blue_base)
    {
        GuildRules.CheckEmblem(id_clan_base_logo, id_clan_icon_logo, red_icon, green_icon, blue_icon, red_base, green_base, blue_base);
        Refusal.UnlessWithin(is_open, 0, 1, "is_open");
        if (GuildSeat.Take(account) is not { } seat)
        {
            return new ChangeClanSettingsModel { code = Failed };
        }

        var old = seat.Guild;
        // A whole row is built, so what the request cannot change (Id, Founded, Seeded) is copied
        // from the old one. Text that was sent but fails its cleaning becomes empty, which
        // CheckChange answers with Failed: the name "ab" is under three letters and ends so.
        var changed = new GuildRow
        {
            Id = old.Id,
            Name = name.Length == 0 ? old.Name : GuildRules.CleanName(name) ?? "",
            Description = description.Length == 0 ? old.Description : GuildRules.CleanDescription(description) ?? "",
            IsOpen = is_open == 1,
            BaseLogo = id_clan_base_logo,
            IconLogo = id_clan_icon_logo,
            RedIcon = red_icon,
            GreenIcon = green_icon,
            BlueIcon = blue_icon,
            RedBase = red_base,
            GreenBase = green_base,
            BlueBase = blue_base,
            Founded = old.Founded,
            Seeded = old.Seeded,
        };
        // Any name sent counts as a rename, even the present one, and so needs the leader's right
        // and the price of 100.
        var renamed = name.Length > 0;
        var code = CheckChange(seat, old, changed, renamed);
        if (code != Done)
        {
            return new ChangeClanSettingsModel { code = code };
        }

        if (renamed)
        {
            account.Spend(Goods.Magatamas, GuildRules.RenamePrice);
        }

        seat.Store.UpdateGuild(changed);
        account.NoteSharedChange();

        // A new name, emblem or terms show on every member's open guild screens, which hear it on the guild's line.
        account.Visit.GuildsChanged.Add(old.Id);
        return new ChangeClanSettingsModel { code = Done, clan_lobby_info = GuildViews.Lobby(account, changed, seat.Role) };
    }

    /// <summary>
    /// Compares the rows to see which rights are needed, so an officer may edit the description
    /// while sending the same emblem and no name. Rights and empty texts are judged before the name
    /// and the price.
    /// </summary>
    private static int CheckChange(GuildSeat seat, GuildRow old, GuildRow changed, bool renamed)
    {
        var looks = renamed || (old.BaseLogo, old.IconLogo, old.RedIcon, old.GreenIcon, old.BlueIcon, old.RedBase, old.GreenBase, old.BlueBase)
            != (changed.BaseLogo, changed.IconLogo, changed.RedIcon, changed.GreenIcon, changed.BlueIcon, changed.RedBase, changed.GreenBase, changed.BlueBase);
        var terms = old.IsOpen != changed.IsOpen || old.Description != changed.Description;
        // The guild's own id goes along with the name, so that changing only its case, "Red Fox"
        // to "RED FOX", does not clash with itself though both fold alike.
        return (looks && !GuildRules.MayChangeLook(seat.Role)) || (terms && !GuildRules.MayChangeTerms(seat.Role))
            || changed.Name.Length == 0 || changed.Description.Length == 0 ? Failed
            : renamed && seat.Store.GuildNameTaken(changed.Folded, old.Id) ? NameTaken
            : renamed && seat.Account.Count(Goods.Magatamas) < GuildRules.RenamePrice ? TooFewMagatamas
            : Done;
    }
}
