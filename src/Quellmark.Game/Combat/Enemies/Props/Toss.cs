namespace Quellmark.Game.Combat;

/// <summary>Throws barrels and bombs into the room.</summary>
public static class Toss
{
    private const float FlightSeconds = 0.55f;
    private const float Weight = 5;

    /// <summary>From wherever it was spawned to the ground where enemies stand, on which it bounces.</summary>
    public static void AtPlayer(GameObject thrown, Player player)
    {
        var goal = player.Object.Position + DuelStage.EnemySpot - DuelStage.PlayerSpot;
        var velocity = (goal - thrown.Position) / FlightSeconds - new Vector3(0, Body.Gravity * Weight * FlightSeconds / 2, 0);
        var body = thrown.Add(new Body { Velocity = velocity, GravityScale = Weight, Floor = goal.Y, Bounce = 0.45f });
        body.Landed += () => body.Velocity *= Vector3.UnitY;
    }

    /// <summary>Straight down past the player, as in the barrel event.</summary>
    public static void Down(GameObject thrown) => thrown.Add(new Body()).AddForce(new Vector3(0, -500, 0));
}
