namespace Quellmark.Game.Modes;

/// <summary>
/// One attack on the player's dojo build: who, how it went, how long ago, and revenge while it is due. A tap on the row
/// shows what the attacker wears, as a row of the dojo's ranking does.
/// </summary>
public sealed class BattleLogElement(PlayerDojoLog entry, Action onRevenge, Action onInspect) : View
{
    private const int HoursPerDay = 24;

    /// <summary>How long ago a fight was, as the log writes it: days, then hours, then minutes.</summary>
    public static string Ago(string timestamp)
    {
        if (timestamp.Length == 0)
        {
            return "";
        }

        var span = DataManager.UtcNow - DataManager.ParseDate(timestamp);
        return span.Days switch
        {
            1 => Loc.Text("LastConnection_Yesterday"),
            >= 2 => $"{span.Days} {Loc.Text("LastConnection_Days")}",
            _ when span.Hours != 0 => Loc.Format("Dojo_Log_Hours", span.Hours),
            _ => Loc.Format("Dojo_Log_Minutes", Math.Max(span.Minutes, 0)),
        };
    }

    /// <summary>Whether revenge may still be taken: the attacker won and has not been avenged.</summary>
    public static bool OffersRevenge(PlayerDojoLog entry) => entry.is_win && !entry.has_revenged;

    protected override Widget Build()
    {
        var player = entry._player;
        var counter = player.FullCounter;
        var fc = new Label(Styles.SmallFigure.Sized(24).Cut) { Text = counter?.name ?? "" }.Wide(250).Padded(14, 2).Skinned(Skins.Pill);
        if (counter is { id: not 0 })
        {
            // Edged, as the counter's colour alone was lost on the dark tag for the darker counters.
            fc.Style = Styles.Edged(fc.Style, DataManager.instance.GetColorByIDFC(counter.id));
        }

        fc.SetActive(counter is { name.Length: > 0 });
        var guild = new IconGuild(40);
        var guildRow = new Row(8, guild, new Label(Styles.Caption.Sized(24).Cut with { Align = Align.Start }) { Literal = true, Text = player.clan_name }.Grow());
        guildRow.SetActive(player.id_clan != 0);
        if (player.id_clan != 0)
        {
            guild.SetIcon((int)player.id_clan_base_logo, (int)player.id_clan_icon_logo, new(player.red_base / 255f, player.green_base / 255f, player.blue_base / 255f),
                new(player.red_icon / 255f, player.green_icon / 255f, player.blue_icon / 255f));
        }

        var outcome = new Picture(entry.is_win ? "dojo/log-lost" : "dojo/log-won").Size(84).Named(entry.is_win ? "DojoLogLost" : "DojoLogWon");
        var end = entry.has_revenged
            ? new Label(Styles.SmallFigure.In(Theme.PaleGold), "Dojo_Log_Avenged").Padded(14, 4).Skinned(Skins.InkTag).Named("DojoLogAvenged")
            : OffersRevenge(entry) ? Kit.Button("Dojo_Log_Revenge", onRevenge).Small(220).Named("DojoRevenge") : new Widget();
        var panel = Kit.Panel(
                Skins.Indigo,
                new Row(
                    14,
                    outcome,
                    new Column(
                        2,
                        new Label(Styles.Heading.Sized(32).Cut with { Align = Align.Start }) { Literal = true, Text = player.username }.FillWidth(),
                        guildRow.FillWidth(),
                        new Row(10, fc, new Label(Styles.Caption.Sized(24)) { Text = Ago(entry.timestamp) })).Grow(),
                    new Row(6, new Picture("stats/strength").Size(36), new Label(Styles.Figure.Sized(28)) { Text = Loc.Number(player.heroPower) }),
                    end)
                .FillWidth())
            .FillWidth();
        return new Button(onInspect, panel).FillWidth();
    }
}
