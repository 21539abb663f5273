/*
 * Moves a coin frame by frame through two legs: OnFrame runs the burst until Approach reports
 * arrival, and after a pause Cd starts the second leg together with a shrink whose end destroys
 * the coin.
 */
namespace Quellmark.Game.Ui;

/// <summary>A reward coin that bursts out to one local point, hangs, and then flies to its counter at another.</summary>
public sealed class ReclaimCoin(Vector3 PositionInstantiate, Vector3 PositionFinal) : Component
{
    private const float BurstSpeed = 4500;
    private const float SettleSpeed = 500;
    private const float SettleWithin = 200;
    private const float FlightSpeed = 3000;
    private const float HangSeconds = 0.15f;
    private const float FlightSeconds = 0.5f;

    private bool MovingInit = true;
    private bool MovingFinal;
    private float speed = BurstSpeed;

    protected override void OnFrame()
    {
        if (MovingInit)
        {
            // Once under 200 units away the speed drops from 4500 to 500 and stays there, as the
            // field otherwise keeps its own value.
            speed = Vector3.Distance(Object.LocalPosition, PositionInstantiate) < SettleWithin ? SettleSpeed : speed;
            MovingInit = Approach(PositionInstantiate, speed);
            if (!MovingInit)
            {
                After(HangSeconds, Cd);
            }
        }

        MovingFinal = MovingFinal && Approach(PositionFinal, FlightSpeed);
    }

    /// <summary>Returns false once it is there.</summary>
    private bool Approach(Vector3 point, float unitsPerSecond)
    {
        if (Vector3.Distance(Object.LocalPosition, point) <= 1)
        {
            return false;
        }

        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, point, unitsPerSecond * Time.DeltaTime);
        return true;
    }

    private void Cd()
    {
        // The shrink's end, not arrival, removes the coin: 0.5 seconds at 3000 covers about 1500
        // units, so these constants bound the flight.
        Object.ScaleTo(0.85f, FlightSeconds).OnComplete(Object.Destroy);
        MovingFinal = true;
    }
}
