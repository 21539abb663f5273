namespace Quellmark.Harness;

// Now and then the monkey signs out and comes back as someone else: the device's guest, or one of a few profiles of the
// stand-in sign-ins, each of them an account of its own. Replies still on their way must not follow it.
public sealed partial class Monkey
{
    /// <summary>Seconds that one step of a change of account waits for what it would press.</summary>
    private const float StepPatience = 6;

    /// <summary>
    /// The weight of a change of account among the moves, where one can be made; far more while a reply is held up on
    /// the way, since that reply must then be of no account to the next player.
    /// </summary>
    private const int SwitchWeight = 6, SwitchWeightWhileHeld = 400;

    /// <summary>The cursed dungeon's explorer leaves his account seldom, since no other has the dungeon open.</summary>
    private const int ExplorerSwitchWeight = 1;

    private const string StorySkip = "Story_Skip";

    private static readonly string[] Profiles = ["Akane", "Botan", "Chiyo"];

    private static readonly string[] SignIns = ["Login_Facebook", "Login_Google", "GuestButton"];

    private int SwitchAccountWeight => !CanSwitchAccount ? 0 : _network.IsHoldingReply ? SwitchWeightWhileHeld
        : _mode.HasFlag(MonkeyMode.CursedDungeon) ? ExplorerSwitchWeight : SwitchWeight;

    private bool CanSwitchAccount => _game.Scene == GameScenes.Lobby && !_game.IsLoading && _game.CanTap("Settings");

    private Move SwitchAccount()
    {
        var (signIn, profile) = (SignIns[_dice.Next(SignIns.Length)], Profiles[_dice.Next(Profiles.Length)]);
        return new($"switch account by {signIn} to {profile}", () =>
        {
            Trail.NoteSwitch();
            if (TryTap("Settings") && TryTap("Settings_Logout"))
            {
                // A guest account that is linked to nothing is asked once more before it signs out.
                TryTap("OK", seconds: 1);
                _ = WaitForLogin() && TryTap(signIn) && TryAnswer(profile);
            }
        });
    }

    private bool WaitForLogin() => _game.Eventually(() => _game.Scene == GameScenes.Login && !_game.IsLoading, StepPatience);

    /// <summary>
    /// Presses a control once it can be pressed, or gives up and leaves the rest of the change to chance. A story dialogue
    /// that comes up over it meanwhile, as the lessons' do after a sign-in or a reward, is skipped as a player would. A
    /// control covered between the look and the tap is looked at again; what the tap leads to is checked as any tap's.
    /// </summary>
    private bool TryTap(string name, float seconds = StepPatience) => _game.Eventually(() =>
    {
        if (_game.CanTap(name))
        {
            return _game.TryTap(name, seconds: 1);
        }

        if (_game.CanTap(StorySkip))
        {
            _game.Tap(StorySkip);
        }

        return false;
    }, seconds);

    /// <summary>
    /// A new guest names a samurai, and a stand-in sign-in takes a profile's name. The field may be covered meanwhile, as
    /// by the connection popup of a sign-in lost on a bad line, and the rest is then left to chance.
    /// </summary>
    private bool TryAnswer(string name)
    {
        if (!_game.Eventually(() => _game.World.Ui.Focused is TextInput { ActiveInHierarchy: true }, StepPatience)
            || !_game.TryType(name, seconds: 1))
        {
            return false;
        }

        _game.Press(Key.Enter);
        return true;
    }
}
