namespace Quellmark.Game.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void ABobStartsOnceHoweverOftenItIsShown()
    {
        var hint = new Widget().With(new DoTweenLibrary(LibraryTween.UP)).Spawn();
        _driver.Wait(0.5f);
        hint.SetActive(false);
        hint.SetActive(true);
        _driver.Wait(0.5f);
        Assert.Equal(9.6f, hint.Offset.Y, precision: 2);
    }

    [Fact]
    public void TapsSpinTheWheelUpAndItRunsDownAgain()
    {
        var spinner = _driver.World.SceneRoot.AddObject(new SpinnerController());
        for (var tap = 0; tap < 5; tap++)
        {
            _driver.TapAt(new Vector2(540, 1000));
        }

        Assert.InRange(spinner.speed, 53, 55);
        _driver.Wait(2.1f);
        Assert.Equal(-20, spinner.speed);
        Assert.True(_driver.Sees("Loading .."));
    }

    [Theory]
    [InlineData(0.75f, false, ScreenShape.Shape_3_4)]
    [InlineData(Screen.Aspect, true, ScreenShape.Authored)]
    [InlineData(0.46f, false, ScreenShape.TallPhone)]
    [InlineData(0.46f, true, ScreenShape.Shape_9_18)]
    [InlineData(16f / 9, false, ScreenShape.Authored)]
    public void TheAspectChoosesTheShape(float aspect, bool purchase, ScreenShape expected) =>
        Assert.Equal(expected, new UIDimensions(aspect) { Purchase = purchase }.Shape);
}
