namespace Quellmark.Game.Testbed;

/// <summary>
/// Tries the tweens: one flag writes a coloured text, the other fades a picture and the text out. Two routines that the
/// scene does not start shake the text in steps and throw coins at the header.
/// </summary>
#pragma warning disable CS8981 // The prototype's own name, all in lower case, as the other test aids keep theirs.
public sealed class testdotween(Label text, Widget few, Widget positionInstantiate, Widget headerCoin) : Component
{
    public const string Sample = "<color=#FF0000> blablabla </color> esdeesdee";
    private const float FadeSeconds = 0.5f, StepSeconds = 0.04f, ShakeSeconds = 0.035f, ShakeStrength = 10;
    private const int LastShake = 9, Vibrato = 10, LastCoin = 10;
    private const float Scatter = 200, Rise = 200, SmallestCoin = 0.7f, MostTurn = 25;

    public bool AnimationTest { get; set; }

    public bool AnimationTest2 { get; set; }

    /// <summary>Waits a moment and, up to the ninth step, shakes the text and starts the next step.</summary>
    public void c(int count) => After(StepSeconds, () =>
    {
        if (count != LastShake)
        {
            text.Shake(ShakeSeconds, ShakeStrength, Vibrato);
            c(count + 1);
        }
    });

    /// <summary>Throws one coin from near the spawn point to the header's counter, and the next, until the tenth.</summary>
    public void CDInvoketest(int pos)
    {
        var dice = World.Current.Random;
        var r = (float)((dice.NextDouble() * 2 * Scatter) - Scatter);
        var coin = new Picture("currency/mons").Size(64).Named("TestCoin");
        coin.LocalPosition = new Vector3(r / 4, r / 4, 0);
        coin.LocalScale = new Vector3(SmallestCoin + ((1 - SmallestCoin) * (float)dice.NextDouble()));
        coin.LocalEuler = new Vector3(0, (float)dice.NextDouble() * MostTurn, 0);
        var start = positionInstantiate.LocalPosition + new Vector3(r, (float)dice.NextDouble() * Rise, 0);
        positionInstantiate.AddChild(coin.With(new ReclaimCoin(start, headerCoin.LocalPosition)));
        if (pos <= LastCoin)
        {
            CDInvoketest(pos + 1);
        }
    }

    protected override void OnFrame()
    {
        if (AnimationTest)
        {
            text.Text = Sample;
            AnimationTest = false;
        }

        if (AnimationTest2)
        {
            AnimationTest2 = false;
            few.FadeTo(0, FadeSeconds);
            text.FadeTo(0, FadeSeconds);
        }
    }
}
#pragma warning restore CS8981
