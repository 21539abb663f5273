using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Quellmark.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>
/// Feeds the window's events to the world, runs sixty logic frames a second, and draws when there is time. The world
/// comes with its first frame played, and that is the first picture.
/// </summary>
internal sealed unsafe class GameLoop(GameWindow window, AudioDevice audio, World world)
{
    /// <summary>Some X11 window managers replay a quick click at once. No hand presses again this soon after letting go.</summary>
    private const ulong EchoNanoseconds = 20_000_000;

    /// <summary>How often a window out of sight looks whether it is back: a lost "shown" event must not leave it black.</summary>
    private const int OutOfSightCheckMilliseconds = 250;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new();
    private readonly SceneWatch _scenes = new();
    private readonly IdleCollection _idle = new();
    private SDL_MouseButtonEvent _release;
    private Vector2 _mouse;
    private bool _held;
    private bool _hasShown;
    private bool _minimised;
    private bool _closing;

    /// <param name="afterFirstPicture">What the first picture need not wait for, started as soon as it is up.</param>
    public void Run(Action everyFrame, Action afterFirstPicture)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        Action<SKCanvas> draw = world.Draw;
        world.Keyboard.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        world.Keyboard.WriteClipboard = text => SDL_SetClipboardText(text);
        while (!_closing && !world.QuitRequested)
        {
            everyFrame();
            PumpEvents();
            if (!_minimised)
            {
                PlayDueFrames(draw, afterFirstPicture);
            }

            SleepUntilNextFrame();
        }

        world.SetPaused(true);
    }

    /// <summary>A signal closes the window as its button would, so that what is unsaved is still sent.</summary>
    private static void CloseInstead(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private static Key KeyOf(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ when pressed.repeat => Key.None,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_V when (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_R => Key.R,
        _ => Key.None,
    };

    private void PlayDueFrames(Action<SKCanvas> draw, Action afterFirstPicture)
    {
        if (!_hasShown)
        {
            ShowFirstPicture(draw, afterFirstPicture);
            return;
        }

        var due = _pacer.TakeDueFrames(_clock.Elapsed);
        for (var frame = 0; frame < due; frame++)
        {
            world.Tick();
        }

        _scenes.Look(world);

        if (due > 0)
        {
            window.Show(draw);
        }
    }

    private void ShowFirstPicture(Action<SKCanvas> draw, Action afterFirstPicture)
    {
        _ = _pacer.TakeDueFrames(TimeSpan.Zero);
        window.Show(draw);
        _hasShown = true;
        Log.Trail("Shown", "the first picture");
        afterFirstPicture();
    }

    private void SleepUntilNextFrame()
    {
        _ = _idle.Use(_pacer.NextFrame - _clock.Elapsed);
        var left = _pacer.NextFrame - _clock.Elapsed;
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }

    /// <summary>While minimised or hidden it sleeps until something happens, or until the window is in sight again.</summary>
    private void PumpEvents()
    {
        SDL_Event next = default;
        while (!_closing && (_minimised ? WaitOutOfSight(&next) : (bool)SDL_PollEvent(&next)))
        {
            Handle(next);
        }
    }

    private bool WaitOutOfSight(SDL_Event* next)
    {
        while (!SDL_WaitEventTimeout(next, OutOfSightCheckMilliseconds))
        {
            if (!window.IsOutOfSight)
            {
                SetMinimised(false);
                return false;
            }
        }

        return true;
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                SetMinimised(true);
                LetGo();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                LetGo();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is not Key.None and var key:
                world.Keyboard.Press(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                world.Keyboard.Type(happened.text.GetText() ?? "");
                break;
            default:
                HandleMouse(happened);
                break;
        }
    }

    private void HandleMouse(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                world.Pointer.Move(_mouse = window.ToCanvas(happened.motion.x, happened.motion.y));
                if ((happened.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
                {
                    LetGo();
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(happened.button):
                _held = true;
                world.Pointer.Press(_mouse = window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                (_release, _held) = (happened.button, false);
                world.Pointer.Release(_mouse = window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                world.Pointer.Scroll(happened.wheel.y);
                break;
        }
    }

    /// <summary>Events that waited out a stall bear one time, so the time alone would take a real press for an echo.</summary>
    private bool IsEcho(SDL_MouseButtonEvent press) =>
        press.timestamp <= _release.timestamp + EchoNanoseconds && (press.x, press.y) == (_release.x, _release.y);

    /// <summary>
    /// A button let go of while the window was hidden or had lost the focus is never reported, and a hold that the game
    /// still believed in would pour on by itself: the press ends where the mouse was last seen.
    /// </summary>
    private void LetGo()
    {
        if (_held)
        {
            _held = false;
            world.Pointer.Release(_mouse);
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            audio.SetPaused(minimised);
            world.SetPaused(minimised);
        }
    }
}
