namespace Quellmark.Game.Economy;

/// <summary>
/// How a finger spins the showroom's main item: a press allows it, a drag sideways turns it at three quarters of a degree
/// a second for each unit the finger has gone from where it pressed, rightwards the one way and leftwards the other, and
/// lifting the finger stops it. A press also stops the turning a second later, if no drag has taken it up by then.
/// </summary>
public sealed class ShowroomTurn
{
    public const float DegreesPerUnit = 0.75f;
    public const float SettleSeconds = 1;

    private float _oldPos;

    public bool CanRotate { get; private set; }

    public bool Rotating { get; private set; }

    /// <summary>The finger stands right of where it pressed, or level with it: the item turns backwards.</summary>
    public bool SignR { get; private set; }

    public float speedR { get; private set; }

    /// <summary>The item's turn from its rest, in degrees.</summary>
    public float Angle { get; private set; }

    public void RotateObject() => CanRotate = true;

    public void Began(float x)
    {
        _oldPos = x;
        RotateObject();
    }

    /// <summary>What the press's timed call does a second later.</summary>
    public void Settle() => Rotating = false;

    public void Moved(float x)
    {
        if (!CanRotate)
        {
            return;
        }

        Rotating = true;
        speedR = DegreesPerUnit * Math.Abs(x - _oldPos);
        SignR = x >= _oldPos;
    }

    public void Ended() => (CanRotate, Rotating) = (false, false);

    public void Step(float seconds)
    {
        if (Rotating)
        {
            Angle += (SignR ? -1 : 1) * speedR * seconds;
        }
    }

    /// <summary>Back to the rest, as the screen is when it closes.</summary>
    public void Rest() => (Angle, CanRotate, Rotating) = (0, false, false);
}
