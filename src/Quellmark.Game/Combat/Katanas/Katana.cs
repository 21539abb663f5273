namespace Quellmark.Game.Combat;

/// <summary>One of the three legendary katanas, as a fight shows it.</summary>
public sealed record Katana(string Name, string IconName, AwakeID DurationStat, Rgba Glow)
{
    public static readonly Katana Tsuki = new("tsuki", "TsukinoHa", AwakeID.DurationTsuki, Rgba.Hex("#c9b4ff"));
    public static readonly Katana Arashi = new("arashi", "Arashi", AwakeID.Duration, Rgba.Hex("#6fe0ff"));
    public static readonly Katana Taiyou = new("taiyou", "Taiyou", AwakeID.TimeTaiyou, Rgba.Hex("#ffb23c"));

    /// <summary>The player's katana, if he carries one.</summary>
    public static Katana? Equipped => DataManager.instance.GetIDTenkaSankenEquipped() switch
    {
        1 => Tsuki,
        2 => Arashi,
        3 => Taiyou,
        _ => null,
    };

    public string Icon => Database.instance._SOC._icons.GetTenkaSankenIcons($"Tenka_{IconName}_Awakening_Icon");
}
