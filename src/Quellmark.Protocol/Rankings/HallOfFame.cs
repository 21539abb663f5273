/*
 * Gives hall of fame rows their shared player, guild and equipment columns; both classes are
 * abstract, so a ranking derives its own, as the rift's does, and adds the season and the list of
 * pieces.
 */
namespace Quellmark.Protocol;

/// <summary>A past season's best player.</summary>
public abstract class Champion
{
    public double id_user;
    public string username = "";
    /// <summary>
    /// Holds at most 255; a larger number fails the read.
    /// </summary>
    public byte level;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public double id_clan;
    public string clan_name = "";
    public int id_clan_icon_logo;
    public int id_clan_base_logo;
    public byte red_icon;
    public byte green_icon;
    public byte blue_icon;
    public byte red_base;
    public byte green_base;
    public byte blue_base;
    public byte pos;
}

/// <summary>A piece that a champion wore.</summary>
public abstract class ChampionPiece
{
    public int id_equipment_base;
    public int id_set;
    public int id_equipment_color_type;
    public int id_equipment_fullcounter_type;
    public string fullcounter_type_name = "";
    public int id_equipment_type;
}
