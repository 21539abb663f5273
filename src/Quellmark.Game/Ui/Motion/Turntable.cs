namespace Quellmark.Game.Ui;

/// <summary>Turns a paper figure while a finger drags it. Let go, it settles facing left or right.</summary>
public sealed class Turntable(GameObject figure) : Component
{
    private const float TurnPerDragUnit = 0.75f;
    private const float TurnSeconds = 1;
    private const float SettleSpeed = 360;

    /// <summary>Seen edge on, a paper figure would vanish.</summary>
    private const float ThinnestTurn = 0.3f;

    private bool Rotating;
    private Vector2 _oldPos;
    private float speedR;
    private float _yaw;

    /// <summary>Set it when a finger lands on the figure, so that the drag turns it. Lifting the finger clears it.</summary>
    public bool CanRotate { get; set; }

    public void FaceFront() => _yaw = 0;

    protected override void OnFrame()
    {
        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began } touch:
                _oldPos = touch.Position;
                After(TurnSeconds, () => Rotating = false);
                break;
            case { Phase: TouchPhase.Moved } touch when CanRotate:
                (Rotating, speedR) = (true, TurnPerDragUnit * (_oldPos.X - touch.Position.X));
                break;
            case { Phase: TouchPhase.Ended }:
                CanRotate = Rotating = false;
                break;
        }
    }

    protected override void OnStep()
    {
        _yaw = Rotating
            ? _yaw + (speedR * Time.StepLength)
            : Maths.MoveTowards(_yaw, MathF.Round(_yaw / 180) * 180, SettleSpeed * Time.StepLength);
        var width = MathF.Cos(float.DegreesToRadians(_yaw));
        figure.LocalScale = new Vector3(MathF.CopySign(Math.Max(Math.Abs(width), ThinnestTurn), width), 1, 1);
    }
}
