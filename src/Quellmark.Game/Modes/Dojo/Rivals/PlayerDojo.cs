namespace Quellmark.Game.Modes;

/// <summary>One dojo rival: another player's dojo build, a bot or a dojo master, ready to be fought.</summary>
public sealed class PlayerDojo
{
    /// <summary>The position that stands for a rival who has no place in the ranking yet.</summary>
    public const double Unranked = 500000;

    public CharacterStats Stats = new();
    public double ID;
    public string username = "";
    public int Level;

    /// <summary>Always six pieces, in slot order; an empty slot holds a piece that is not worn.</summary>
    public List<Element> Elements = [];
    public double RankingPosition;
    public bool IsDefeated;
    public int NumberLoses;

    /// <summary>0 for another player, 1 for a bot or a dojo master.</summary>
    public int isBot;
    public VipModel VIP = new();
    public int IAP_ID;
    public int heroPower;
    public int Points;
    public double id_clan;
    public string clan_name = "";
    public uint id_clan_icon_logo, id_clan_base_logo;
    public byte red_icon, green_icon, blue_icon, red_base, green_base, blue_base;
    public byte IDDifficultyNPC;

    /// <summary>The rival's companion demon; none for bots and masters.</summary>
    public OniModel? oni;

    public bool IsRanked => RankingPosition != Unranked;

    /// <summary>The position as the server writes it: 0 for an unranked rival.</summary>
    public static double PositionOf(double dojo_ranking_pos) => dojo_ranking_pos == 0 ? Unranked : dojo_ranking_pos;

    /// <summary>A position as the screens write it: "NR" for a fighter without a place.</summary>
    public static string PositionText(double position) => position is 0 or Unranked ? "NR" : Loc.Number(position);

    public FullcounterModel? FullCounter =>
        Elements.ElementAtOrDefault(EquipController.WeaponSlot) is { _Equipped: true } weapon ? weapon.FullCounter : null;
}

/// <summary>One row of the battle log: who attacked the player, how it went, and whether it has been avenged.</summary>
public sealed class PlayerDojoLog
{
    public PlayerDojo _player = new();
    public double id;
    public double id_user_attacker;
    public bool is_win, is_revenge, has_revenged;
    public string timestamp = "";
}
