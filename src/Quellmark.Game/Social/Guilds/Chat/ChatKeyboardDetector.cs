namespace Quellmark.Game.Social;

/// <summary>
/// Lifts the chat while an on-screen keyboard covers it, and hides the header when the keyboard takes over a fifth of
/// the screen. A desktop has no such keyboard: its height ratio reads 0, and the chat stays where it is.
/// </summary>
public sealed class ChatKeyboardDetector(Widget header, Widget chat, Widget input) : Component
{
    private const float SlideSeconds = 0.25f;
    private const float HeaderRoom = 0.2f;

    private readonly Skin? _inputLook = input.Background;

    public float AspectRatio { get; private set; }

    public bool Visible { get; private set; }

    /// <summary>How much of the screen's height an on-screen keyboard covers; 0 where there is none.</summary>
    public static float KeyboardRatio() => World.OptionalService<ScreenKeyboard>()?.HeightRatio ?? 0;

    /// <summary>One frame's look at the keyboard. The older guild screen's chat tab is not in the game, so this always acts.</summary>
    public void Step(bool keyboardShown, float ratio)
    {
        if (keyboardShown)
        {
            if (AspectRatio < ratio)
            {
                chat.MoveTo(0, (ratio - AspectRatio) * Screen.Height, SlideSeconds);
                AspectRatio = ratio;
            }

            InputLook();
            Visible = true;
        }
        else if (Visible)
        {
            chat.MoveTo(0, 0, SlideSeconds);
            AspectRatio = 0;
            InputLook();
            Visible = false;
        }
    }

    protected override void OnFrame() => Step(KeyboardRatio() > 0, KeyboardRatio());

    private void InputLook()
    {
        input.Background = AspectRatio > 0 ? null : _inputLook;
        header.SetActive(AspectRatio <= HeaderRoom);
    }
}

/// <summary>An on-screen keyboard, where the platform has one, and how much of the screen it covers.</summary>
public sealed class ScreenKeyboard
{
    public float HeightRatio { get; set; }
}
