using System.Globalization;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>A player took a new name: the boards that keep names beside their rows write it there too.</summary>
public sealed record Renamed(string Name);

/// <summary>What the settings screen can change about an account.</summary>
internal static class Settings
{
    private const int MaxNameLength = 20;

    /// <summary>
    /// A typed name, tidied, cut to length (the client has no way to say "too long"); null if it holds what others could not
    /// read (<see cref="NameLetters.IsReadable"/>) or nothing but blanks. Its letters were once taken out where they stood,
    /// controls and formatting marks, which kept as a name what the player never typed, and it kept line separators and
    /// letters that the game does not draw, which everyone else saw as boxes or as a name broken in two.
    /// </summary>
    public static string? CleanName(string typed)
    {
        var name = NameLetters.Tidy(typed);
        var letters = StringInfo.GetTextElementEnumerator(name);
        var length = 0;
        for (var kept = 0; kept < MaxNameLength && letters.MoveNext(); kept++)
        {
            length += letters.GetTextElement().Length;
        }

        var cut = name[..length].TrimEnd();
        return cut.Length > 0 && NameLetters.IsReadable(cut) ? cut : null;
    }

    public static bool IsCountryCode(string text) => text.Length == 2 && text.All(char.IsAsciiLetterUpper);

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.is_policy_terms_cond_popup_ingame = true;

    [Endpoint("change_username")]
    private static UserDataModel Rename(Account account, string new_username)
    {
        Refusal.UnlessWellFormed(NameLetters.Tidy(new_username).Length > 0, "empty name");
        var name = CleanName(new_username);
        Refusal.Unless(name is not null, AccountRefusals.Name.Unreadable);
        account.Get<Profile>().Name = name;
        account.Announce(new Renamed(name));
        return account.UserData();
    }

    [Endpoint("change_locale_language")]
    private static UserReply ChangeLanguage(Account account, string locale_language)
    {
        Refusal.Unless(IsCountryCode(locale_language), AccountRefusals.Language.NotACountry);
        account.Get<Profile>().Locale = locale_language;
        return new UserReply();
    }

    [Endpoint("change_user_logo")]
    private static UserReply ChangePortrait(Account account, int id_base_user_logo, int id_icon_user_logo)
    {
        var profile = account.Get<Profile>();
        Refusal.UnlessWellFormed(PortraitRules.MayWearFrame(account, id_base_user_logo), "not your frame");
        Refusal.UnlessWellFormed(PortraitRules.MayWearPortrait(account, id_icon_user_logo), "not your portrait");
        profile.Frame = id_base_user_logo;
        profile.Portrait = id_icon_user_logo;
        return new UserReply();
    }

    /// <summary>
    /// The player leaves his guild first, as he would leave it himself: a leader's deletion disbands it, where it stood led
    /// by no one. One in no guild holds his place, which a guild's officer who lets him in holds too: an officer's answer to
    /// his application then waits for his going and finds none, where it wrote his membership into the account that went
    /// and failed; one let in before the hold leaves that guild as he would, as the request runs again. Before all, his
    /// division's seating is held, since his going takes his league away where no other player sits in it.
    /// </summary>
    [Endpoint("delete_account")]
    private static UserReply Delete(Account account)
    {
        Leagues.LeagueLife.Leaving(account);
        if (!GuildMembership.Leave(account))
        {
            account.Hold(Guilds.HeldMember(account.Id));
            if (account.Visit.Store.FindMember(account.Id) is not null)
            {
                throw new ChangedWhileWaiting("the guild of a player leaving the game");
            }
        }

        // His bosses go with him: a mate's fight of one that he shared writes it under its hold, which his going holds
        // too, so the fight waits for his going and then finds no boss, where it wrote the boss into the account that went.
        DemonBoss.BossVault.Hold(account, account.Get<DemonBoss.Hunt>().Bosses);

        // An attacker's duel writes his defence log under its own hold, the last of all, which his going holds too.
        account.Hold(new Held(HeldKind.DojoDefence, account.Id));
        account.Erase();
        return new UserReply();
    }
}
