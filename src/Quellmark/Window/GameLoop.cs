using System.Diagnostics;
using System.Runtime.InteropServices;
using Quellmark.Engine;
using SDL;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>Feeds the window's events to the world, runs sixty logic frames a second, and draws when there is time.</summary>
internal sealed unsafe class GameLoop(GameWindow window, AudioDevice audio, World world)
{
    /// <summary>After a longer stall the game slows down instead of racing through blows that the player never saw.</summary>
    private const int MostFramesPerPicture = 5;

    /// <summary>Some X11 window managers replay a quick click at once. No hand presses again this soon after letting go.</summary>
    private const ulong EchoNanoseconds = 20_000_000;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / World.FramesPerSecond);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _nextFrame;
    private ulong _releasedAt;
    private bool _minimised;
    private bool _closing;

    public void Run(Action everyFrame)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        Action<SkiaSharp.SKCanvas> draw = world.Draw;
        world.Keyboard.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        world.Keyboard.WriteClipboard = text => SDL_SetClipboardText(text);
        while (!_closing && !world.QuitRequested)
        {
            everyFrame();
            PumpEvents();
            if (!_minimised && RunDueFrames())
            {
                window.Show(draw);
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
        _ => Key.None,
    };

    private bool RunDueFrames()
    {
        var now = _clock.Elapsed;
        var due = 0;
        for (; _nextFrame <= now && due < MostFramesPerPicture; due++)
        {
            world.Tick();
            _nextFrame += FrameLength;
        }

        _nextFrame = _nextFrame > now ? _nextFrame : now;
        return due > 0;
    }

    private void SleepUntilNextFrame()
    {
        var left = _nextFrame - _clock.Elapsed;
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }

    /// <summary>While minimised it sleeps until something happens.</summary>
    private void PumpEvents()
    {
        SDL_Event next;
        while (!_closing && (_minimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
        {
            Handle(next);
        }
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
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
                world.Pointer.Move(window.ToCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT && happened.button.timestamp > _releasedAt + EchoNanoseconds:
                world.Pointer.Press(window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _releasedAt = happened.button.timestamp;
                world.Pointer.Release(window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                world.Pointer.Scroll(happened.wheel.y);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _nextFrame = _clock.Elapsed;
            audio.SetPaused(minimised);
            world.SetPaused(minimised);
        }
    }
}
