namespace Quellmark.Game.Modes;

/// <summary>What a run has earned of one currency, by where it came from.</summary>
public sealed class RunTakings
{
    private const int MostTimesTheReward = 3;

    /// <summary>The part of the dungeon's fixed reward that kills have earned.</summary>
    public int Share { get; set; }

    public int Stolen { get; set; }

    /// <summary>The bonuses per kill of the worn pieces.</summary>
    public int FromGear { get; set; }

    public int FromChests { get; set; }

    /// <summary>From the earlier floors of a cursed run.</summary>
    public int Carried { get; set; }

    private int FromFights => Share + Stolen + FromGear;

    /// <summary>The enemy rooms and the boss share the reward evenly.</summary>
    public void ShareOut(int reward, int kills, int enemyRooms) => Share = RunPay.Share(reward, kills, enemyRooms);

    public int Total(float factor) => Carried + (int)MathF.Floor(factor * (FromFights + FromChests));

    /// <summary>What the server is told. It adds the chests itself, and takings beyond belief count as the plain reward.</summary>
    public int Reported(int reward) => FromFights > MostTimesTheReward * reward ? reward : FromFights;
}
