namespace Quellmark.Game.Combat;

// Outside a release build the keyboard can fight too: Space taps as a finger does, and W, A, S and D swipe.
public sealed partial class UIdetector
{
    private static readonly Dictionary<Key, SwipeDirection> DevelopmentSwipes = new()
    {
        [Key.S] = SwipeDirection.DOWN,
        [Key.W] = SwipeDirection.UP,
        [Key.A] = SwipeDirection.LEFT,
        [Key.D] = SwipeDirection.RIGHT,
    };

    private void ReadDevelopmentKeys()
    {
        if (Input.KeyDown(Key.Space))
        {
            StopTouchRoutines();
            OpenCounterWindow();
            StartTouchRoutines();
            Block(_oldPos);
        }
        else if (DevelopmentSwipes.FirstOrDefault(key => Input.KeyDown(key.Key)) is { Value: not SwipeDirection.NONE } swipe)
        {
            ComboSystemAdd(swipe.Value);
        }
    }
}
